/*
 * Builds small node trees by hand, draws one frame of zero length and reads the draw commands the
 * backend received. The tests fix the order of the commands, how rotation and scale pass from
 * parent to child, and how masks switch clipping on and off. No templates are needed, so the
 * driver gets an empty registry.
 */
using Brivane.Content;
using System.Numerics;
using Brivane.Platform.Runtime;
using Brivane.Templates;

namespace Brivane.Tests.Platform.Runtime;

public sealed class DrawListTests
{
    private readonly SceneDriver driver = new(new TemplateRegistry());

    [Fact]
    public void Shown_nodes_draw_in_draw_order_children_over_parents_and_masks_clip_their_subtree()
    {
        var screen = driver.Engine.CreateNode("Screen");
        var back = TemplateKit.Image(screen, "Back", ArtCatalogue.Background[0], 360f, 640f, 720f, 1280f);
        var masked = TemplateKit.Child(screen, "Masked", 100f, 100f);
        masked.Add<MaskElement>().Size = new(50f, 40f);
        TemplateKit.Text(masked, "Label", "Hi", 0f, 0f, 100f, 50f, 20f, Color4.White);
        var hidden = TemplateKit.Box(screen, "Hidden", Color4.White, 0f, 0f, 10f, 10f);
        hidden.Node.Hide();
        // Back was created first, but its higher order moves it behind the masked text in the list
        // and so on top of it.
        back.Node.DrawOrder = 5;

        driver.Frame(0.0);
        var commands = driver.Backend.LastFrame!.Commands.ToArray();

        Assert.Equal([DrawKind.ClipOn, DrawKind.Text, DrawKind.ClipOff, DrawKind.Sprite], commands.Select(c => c.Kind));
        // The mask is centred on its node: 100 − 50/2 = 75 and 100 − 40/2 = 80.
        Assert.Equal(new RectF(75f, 80f, 50f, 40f), commands[0].Bounds);
        Assert.Equal("Hi", commands[1].Text.ToString());
    }

    [Fact]
    public void Children_follow_the_parents_rotation_and_scale()
    {
        var parent = driver.Engine.CreateNode("Parent");
        parent.LocalPosition = new(100f, 100f);
        parent.LocalRotation = 90f;
        parent.LocalScale = 2f;
        var child = TemplateKit.Image(parent, "Child", ArtCatalogue.Icons[0], 10f, 0f, 20f, 20f);

        driver.Frame(0.0);
        var command = driver.Backend.LastFrame!.Commands[0];

        // 90° counter-clockwise turns "right" into "up" on a screen whose y axis points down.
        Assert.Equal(100f, command.Bounds.Center.X, 3);
        // The offset of 10 doubles to 20 and turns upwards, so the centre is at y = 100 − 20 = 80.
        Assert.Equal(80f, command.Bounds.Center.Y, 3);
        Assert.Equal(40f, command.Bounds.Width);
        Assert.Equal(-90f, command.Rotation);
        Assert.Equal(new Vector2(100f, 80f), Round(child.Node.World.Position));
    }

    [Fact]
    public void Nested_masks_clip_to_their_overlap_and_restore_the_outer_clip()
    {
        var outer = driver.Engine.CreateNode("Outer");
        outer.Add<MaskElement>().Size = new(100f, 100f);
        var inner = TemplateKit.Child(outer, "Inner", 50f, 0f);
        inner.Add<MaskElement>().Size = new(100f, 100f);
        TemplateKit.Box(inner, "Fill", Color4.White, 0f, 0f, 10f, 10f);

        driver.Frame(0.0);
        var commands = driver.Backend.LastFrame!.Commands.ToArray();

        // Leaving the inner mask sends the outer clip again, since a ClipOff there would leave
        // later children of the outer node unclipped.
        Assert.Equal([DrawKind.ClipOn, DrawKind.ClipOn, DrawKind.Rect, DrawKind.ClipOn, DrawKind.ClipOff], commands.Select(c => c.Kind));
        // Outer covers x from −50 to 50 and inner from 0 to 100, which leaves 0 to 50; both cover
        // y from −50 to 50.
        Assert.Equal(new RectF(0f, -50f, 50f, 100f), commands[1].Bounds);
        Assert.Equal(commands[0].Bounds, commands[3].Bounds);
    }

    /// <summary>
    /// Takes off the float error of the rotation, where the cosine of 90° does not come out as
    /// exactly 0.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
