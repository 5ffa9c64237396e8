using System.Numerics;
using Raylib_cs;

namespace Brivane.Desktop.Window;

/// <summary>
/// The window's picture kept between frames in a texture of the window's size, so a frame draws again only
/// what changed (<see cref="FrameDamage"/>) and then copies the whole picture into the window in one
/// unblended pass: a still screen costs little more than an empty window.
/// </summary>
internal sealed class RetainedCanvas : IDisposable
{
    private RenderTexture2D target;
    private int width;
    private int height;

    /// <summary>Fits the canvas to the window; true when it was made anew (its picture is gone).</summary>
    public bool Fit(int windowWidth, int windowHeight)
    {
        if (target.Id != 0 && windowWidth == width && windowHeight == height)
        {
            return false;
        }

        Release();
        width = Math.Max(1, windowWidth);
        height = Math.Max(1, windowHeight);
        target = Raylib.LoadRenderTexture(width, height);
        return true;
    }

    /// <summary>Starts drawing into the canvas; <see cref="EndUpdate"/> ends it.</summary>
    public void BeginUpdate() => Raylib.BeginTextureMode(target);

    public void EndUpdate() => Raylib.EndTextureMode();

    /// <summary>Copies the canvas into the window (a render texture lies upside down, hence the negative height).</summary>
    public void CopyToWindow()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void Release()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
    }

    public void Dispose() => Release();
}
