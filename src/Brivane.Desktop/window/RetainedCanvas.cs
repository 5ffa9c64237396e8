using System.Numerics;
using Raylib_cs;

namespace Brivane.Desktop.Window;

/// <summary>
/// The window's picture kept between frames in a texture of the window's size, so a frame draws again only
/// what changed (<see cref="FrameDamage"/>) and then copies the whole picture into the window in one
/// unblended pass: a still screen costs little more than an empty window. Where GL can be called directly
/// the canvas is laid out as the window's pixels are (blue, green, red, alpha) and copied with a
/// framebuffer blit, which a software renderer does as a plain copy of memory.
/// </summary>
internal sealed unsafe class RetainedCanvas : IDisposable
{
    private RenderTexture2D target;
    private bool ownTexture;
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
        target = GlDirect.Instance is { } gl ? Blittable(gl, width, height) : default;
        ownTexture = target.Id != 0;
        if (!ownTexture)
        {
            target = Raylib.LoadRenderTexture(width, height);
        }

        return true;
    }

    /// <summary>A colour-only framebuffer whose texture takes its pixels in the window's order; none when it cannot be made.</summary>
    private static RenderTexture2D Blittable(GlDirect gl, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        uint texture;
        gl.GenTextures(1, &texture);
        gl.BindTexture(GlDirect.Texture2D, texture);
        gl.TexStorage2D(GlDirect.Texture2D, 1, GlDirect.Rgba8, width, height);
        gl.TexParameteri(GlDirect.Texture2D, GlDirect.MinFilter, GlDirect.Nearest);
        gl.TexParameteri(GlDirect.Texture2D, GlDirect.MagFilter, GlDirect.Nearest);
        gl.BindTexture(GlDirect.Texture2D, 0);
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            gl.DeleteTextures(1, &texture);
            return default;
        }

        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    /// <summary>Starts drawing into the canvas; <see cref="EndUpdate"/> ends it.</summary>
    public void BeginUpdate() => Raylib.BeginTextureMode(target);

    public void EndUpdate() => Raylib.EndTextureMode();

    /// <summary>Copies the canvas into the window.</summary>
    public void CopyToWindow()
    {
        Rlgl.DrawRenderBatchActive();
        if (ownTexture && GlDirect.Instance is { } gl)
        {
            gl.BindFramebuffer(GlDirect.ReadFramebuffer, target.Id);
            gl.BindFramebuffer(GlDirect.DrawFramebuffer, 0);
            gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, GlDirect.ColorBufferBit, GlDirect.Nearest);
            gl.BindFramebuffer(GlDirect.ReadFramebuffer, 0);
            return;
        }

        // A render texture lies upside down, hence the negative height.
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void Release()
    {
        if (target.Id == 0)
        {
            return;
        }

        if (ownTexture && GlDirect.Instance is { } gl)
        {
            Rlgl.UnloadFramebuffer(target.Id);
            var texture = target.Texture.Id;
            gl.DeleteTextures(1, &texture);
        }
        else
        {
            Raylib.UnloadRenderTexture(target);
        }

        target = default;
    }

    public void Dispose() => Release();
}
