using Frostline.Engine.Core;
using Frostline.Game.level;

namespace Frostline.Game.scenes;

/// <summary>
/// How the boards of one stage look: a tint over ground, roads and props, the landmark roads come
/// out of, the stage's own prop (standing on some cells of the letters named), and how thick the
/// snow falls.
/// </summary>
public sealed record StageLook(string sName, Color4 tint, string sEntry, string sPropOn, int iPropEvery, string sProp, int iSnowFlakes)
{
    public const int iLevelsPerStage = 10;

    public static readonly StageLook[] listStage =
    {
        new("snowfields", Color4.White, "land/gate", "R", 4, "deco/stage/snowman", 70),
        new("frozen lake", new Color4(0.92f, 0.97f, 1f), "land/gate", "I", 6, "deco/stage/fishing", 70),
        new("pine forest", new Color4(0.93f, 0.97f, 0.93f), "land/cave", "P", 5, "deco/stage/stump", 80),
        new("rocky passes", new Color4(0.98f, 0.95f, 0.92f), "land/cave", "R", 4, "deco/stage/crag", 70),
        new("polar night", new Color4(0.56f, 0.64f, 0.86f), "land/gate", "PR", 7, "deco/stage/lantern", 160),
    };

    public static StageLook Of(int iLevel) => listStage[Math.Clamp(iLevel / iLevelsPerStage, 0, listStage.Length - 1)];

    /// <summary>Lanterns give their own light: the night's tint leaves them as they are.</summary>
    public bool bPropLit => sProp == "deco/stage/lantern";

    /// <summary>The stage prop for a cell of this letter, or null when the cell keeps its usual decoration.</summary>
    public string? PropOf(char ch, int h) =>
        sPropOn.IndexOf(ch) >= 0 && ((h >> 17) ^ (h >> 9)) % iPropEvery == 0 ? sProp : null;

    /// <summary>Ice cells are a frozen pond; only some carry an ice block.</summary>
    public static bool IceBlockOn(int h) => ((h >> 21) ^ (h >> 12)) % 2 == 0;

    public static bool IsPond(char ch) => ch == LevelData.cIce;
}
