/*
 * Walks the node tree depth first and fills the draw list and the hit targets in the same order. A
 * node's own components come before its children, and later siblings land on top. Pointer, key and
 * gamepad dispatch search the hit targets from the end, so the order here decides which button
 * wins.
 */
namespace Brivane.Platform.Runtime;

/// <summary>Building the frame's draw list and the pointer's hit targets from the shown nodes.</summary>
public sealed partial class Engine
{
    private void BuildDrawList()
    {
        DrawList.Clear();
        hitTargets.Clear();
        DrawNode(Root, WorldTransform.Identity, default, false);
        // Must follow the walk, as it finds the focused button's rectangle in the new hit targets.
        DrawFocus();
    }

    private void DrawNode(Node node, in WorldTransform world, RectF clip, bool clipped)
    {
        MaskElement? mask = null;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MaskElement m when m.Created:
                    mask = m;
                    break;
                case Element element when element.Created:
                    element.Draw(DrawList, world);
                    if (element is ImageElement { BlocksPointer: true })
                    {
                        // The null button makes TopmostButton stop here with no hit, shielding
                        // buttons added earlier.
                        hitTargets.Add(new HitTarget(node, null, element.ScreenRect(world), clip, clipped));
                    }

                    break;
                case Button button when button.Created && button.Target != null:
                    hitTargets.Add(new HitTarget(node, button, button.Target.ScreenRect(world), clip, clipped));
                    break;
            }
        }

        var childClip = clip;
        if (mask != null)
        {
            var rect = mask.ScreenRect(world);
            // Nested masks only narrow: x 50 to 150 inside 0 to 100 leaves 50 to 100.
            childClip = clipped ? clip.Intersect(rect) : rect;
            DrawList.Add(new DrawCommand { Kind = DrawKind.ClipOn, Bounds = childClip });
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                DrawNode(child, world.Then(child), childClip, clipped || mask != null);
            }
        }

        if (mask != null)
        {
            // Sets the outer clip again for the siblings that follow, or ends clipping when there
            // was none.
            DrawList.Add(clipped ? new DrawCommand { Kind = DrawKind.ClipOn, Bounds = clip } : new DrawCommand { Kind = DrawKind.ClipOff });
        }
    }
}
