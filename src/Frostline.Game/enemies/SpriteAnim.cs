using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Rendering;
using Frostline.Game.level;

namespace Frostline.Game.enemies;

/// <summary>A frame animation (explosions): one pass and back to the pool, or looping.</summary>
public sealed class SpriteAnim : Component
{
    public float fFps = 30f;
    public List<Sprite> listSprite = new();
    public SpriteRenderer? spriteRenderer;
    public int iSprite;
    public float fSpriteChangeTime;
    public float fSpriteTime;
    public bool bOneTime;

    /// <summary>Fills a pool template with a renderer and this animation of the frames under the prefix.</summary>
    public static SpriteAnim AddTo(SceneObject o, AssetLibrary assets, string sPrefix, float fFrameSec)
    {
        var sr = o.AddComponent<SpriteRenderer>();
        var anim = o.AddComponent<SpriteAnim>();
        anim.spriteRenderer = sr;
        int n = assets.AddFrames(sPrefix, anim.listSprite);
        // The frame time is the frame count over the rate, so the rate grows with the count.
        anim.fFps = n / fFrameSec;
        sr.Sprite = anim.listSprite[0];
        return anim;
    }

    public override void Awake()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        fSpriteChangeTime = fFps > 0f ? listSprite.Count / fFps : 0f;
    }

    /// <summary>Restarts from the first frame; the picture changes on the next frame change.</summary>
    public void StartGame(bool bOneTime)
    {
        iSprite = 0;
        this.bOneTime = bOneTime;
        fSpriteTime = 0f;
    }

    public override void Update()
    {
        var level = Level.ins;
        if (level != null && level.bPaused) return;
        if (listSprite.Count == 0) return;
        fSpriteTime += Dt;
        if (fSpriteTime <= fSpriteChangeTime) return;
        iSprite += 1;
        fSpriteTime -= fSpriteChangeTime;
        if (iSprite >= listSprite.Count)
        {
            iSprite = 0;
            if (bOneTime)
            {
                // Rewind the picture while hidden, so a reused explosion does not flash its last frame.
                if (spriteRenderer != null) spriteRenderer.Sprite = listSprite[0];
                Obj.SetActive(false);
                return;
            }
        }
        if (spriteRenderer != null) spriteRenderer.Sprite = listSprite[iSprite];
    }
}
