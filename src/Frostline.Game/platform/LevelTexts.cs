namespace Frostline.Game.platform;

/// <summary>Level files held in memory: none until some are added (what a game given no levels sees, and what tests hand over).</summary>
public sealed class LevelTexts : ILevelFiles
{
    private readonly SortedDictionary<int, string> texts = new();

    public LevelTexts Add(int iLevel, string sText)
    {
        texts[iLevel] = sText;
        return this;
    }

    public IReadOnlyList<int> List() => texts.Keys.ToList();

    public bool Exists(int iLevel) => texts.ContainsKey(iLevel);

    public string? Read(int iLevel, out string sText)
    {
        if (texts.TryGetValue(iLevel, out var s))
        {
            sText = s;
            return null;
        }
        sText = "";
        return "file not found";
    }
}
