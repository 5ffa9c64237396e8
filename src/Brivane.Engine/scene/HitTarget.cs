namespace Brivane.Platform.Runtime;

/// <summary>Something under the pointer as last drawn: a button, or (Button null) an image that blocks the pointer.</summary>
internal readonly record struct HitTarget(Node Node, Button? Button, RectF Rect, RectF Clip, bool Clipped);
