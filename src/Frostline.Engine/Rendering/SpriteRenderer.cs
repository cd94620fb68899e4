using Frostline.Engine.Assets;
using Frostline.Engine.Core;

namespace Frostline.Engine.Rendering;

/// <summary>Draws a sprite at its object's world position; far to near by world z (smaller z is nearer).</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite;
    public Color4 Color = Color4.White;
    public bool FlipX;

}
