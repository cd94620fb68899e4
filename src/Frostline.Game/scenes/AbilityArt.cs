using System.Text;
using Frostline.Game.input;

namespace Frostline.Game.scenes;

/// <summary>The abilities' picture names, made from the item types: GasSlow is "gas_slow", Bomb is "bomb".</summary>
public static class AbilityArt
{
    /// <summary>The three abilities in the order the art lists them.</summary>
    public static readonly HoverItem.HoverItemTypes[] listAbilities =
        { HoverItem.HoverItemTypes.Bomb, HoverItem.HoverItemTypes.GasSlow, HoverItem.HoverItemTypes.GasAcid };

    public static string NameOf(HoverItem.HoverItemTypes type)
    {
        string s = type.ToString();
        var sb = new StringBuilder(s.Length + 4);
        for (int i = 0; i < s.Length; i++)
        {
            if (char.IsUpper(s[i]) && i > 0) sb.Append('_');
            sb.Append(char.ToLowerInvariant(s[i]));
        }
        return sb.ToString();
    }

    public static string PictureOf(HoverItem.HoverItemTypes type) => "ui/ability/" + NameOf(type);
}
