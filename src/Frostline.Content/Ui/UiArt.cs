/*
 * Connects atlas keys to the painters of the UI. Register hands the AtlasBuilder a key, a pixel
 * size and a drawing callback for each picture, and calls MenuArt for the menu's share. Fixed
 * pictures are listed one by one, while families are produced by looping over name arrays, most of
 * them owned by the painters, so a new name there yields a new key here. Callbacks capture local
 * copies of the loop values, so they do not depend on when the builder runs them.
 */
using Frostline.Content.Atlas;
using static Frostline.Content.Atlas.ArtKit;

namespace Frostline.Content.Ui;

/// <summary>Asks the atlas for every skin, icon, control, turret, ability and help picture of the UI.</summary>
public static class UiArt
{
    public static void Register(AtlasBuilder atlas)
    {
        atlas.Add("ui/backdrop", 1024, 640, BackdropPainter.Paint, whole: true);
        atlas.Add("ui/title", 1200, 300, TitlePainter.Paint);

        atlas.Add("ui/panel", 192, 192, (c, w, h) => SkinPainter.Panel(c, w, h, SkinPainter.PanelLooks.Glass), border: 60);
        atlas.Add("ui/panel/dark", 192, 192, (c, w, h) => SkinPainter.Panel(c, w, h, SkinPainter.PanelLooks.Dark), border: 60);
        atlas.Add("ui/panel/light", 192, 192, (c, w, h) => SkinPainter.Panel(c, w, h, SkinPainter.PanelLooks.Light), border: 60);
        // One painter serves both bars; the last argument is what tells top from bottom.
        atlas.Add("ui/bar/top", 192, 128, (c, w, h) => SkinPainter.Bar(c, w, h, true), border: 48);
        atlas.Add("ui/bar/bottom", 192, 128, (c, w, h) => SkinPainter.Bar(c, w, h, false), border: 48);
        atlas.Add("ui/button/blue", 160, 112, (c, w, h) => SkinPainter.Button(c, w, h, Rgb(0x6CC0FF), Rgb(0x1F5FB8)), border: 40);
        atlas.Add("ui/button/green", 160, 112, (c, w, h) => SkinPainter.Button(c, w, h, Rgb(0x86E07A), Rgb(0x2A8A3A)), border: 40);
        atlas.Add("ui/button/red", 160, 112, (c, w, h) => SkinPainter.Button(c, w, h, Rgb(0xFF8272), Rgb(0xB42A2A)), border: 40);
        atlas.Add("ui/button/grey", 160, 112, (c, w, h) => SkinPainter.Button(c, w, h, Rgb(0xB4BECA), Rgb(0x5D6774)), border: 40);
        atlas.Add("ui/slot", 160, 160, SkinPainter.Slot, border: 44);
        atlas.Add("ui/dim", 8, 8, SkinPainter.Dim);

        foreach (var name in IconPainter.Names)
        {
            string n = name;
            // The painter gets no size, so 128 here has to match the grid it draws on. Changing
            // the number alone would not scale the icon.
            atlas.Add($"ui/icon/{n}", 128, 128, (c, _, _) => IconPainter.Paint(c, n));
        }
        foreach (var name in ControlPainter.Names)
        {
            string n = name;
            atlas.Add($"ui/ctrl/{n}_sel", 128, 128, (c, w, _) => ControlPainter.Paint(c, w, n, true));
            atlas.Add($"ui/ctrl/{n}_unsel", 128, 128, (c, w, _) => ControlPainter.Paint(c, w, n, false));
        }
        foreach (var name in TurretPainter.Names)
        {
            string n = name;
            // TurretArt.PaintIcon takes a number instead of a name. The position in Names is that
            // number, as both classes share one array.
            int type = Array.IndexOf(TurretPainter.Names, n);
            atlas.Add($"ui/turret/{n}", 160, 160, (c, w, _) => Turrets.TurretArt.PaintIcon(c, w, type, 0));
        }
        foreach (var name in AbilityPainter.Names)
        {
            string n = name;
            atlas.Add($"ui/ability/{n}", 160, 160, (c, w, _) => AbilityPainter.Paint(c, w, n));
        }
        MenuArt(atlas);
        // These names exist only here, and each serves both as the end of the key and as the
        // argument that tells HelpPainter what to paint.
        foreach (var name in new[] { "build", "enemies", "abilities" })
        {
            string n = name;
            atlas.Add($"help/{n}", 640, 400, (c, w, h) => HelpPainter.Paint(c, w, h, n), whole: true);
        }
    }

    private static void MenuArt(AtlasBuilder atlas)
    {
        // The upper bound is included, since no stars is a result too: the keys run from
        // ui/stars/0 to ui/stars/3.
        for (int i = 0; i <= 3; i++)
        {
            // A for loop has one variable for all its rounds. A callback that captured i and ran
            // after the loop would see 4, and every picture would show three gold stars.
            int earned = i;
            atlas.Add($"ui/stars/{i}", 240, 84, (c, w, h) => MenuArtPainter.Stars(c, w, h, earned));
        }
        for (int i = 0; i < MenuArtPainter.Difficulties.Length; i++)
        {
            // The copy is needed for the same reason: a late call using i would get 4, past the
            // end of the colour table. Both states of a badge share size and border, so one can
            // replace the other in place.
            int d = i;
            string n = MenuArtPainter.Difficulties[i];
            atlas.Add($"ui/diff/{n}_sel", 320, 120, (c, w, h) => MenuArtPainter.Difficulty(c, w, h, d, true), border: 44);
            atlas.Add($"ui/diff/{n}_unsel", 320, 120, (c, w, h) => MenuArtPainter.Difficulty(c, w, h, d, false), border: 44);
        }
        foreach (var name in MenuGlyphPainter.Glyphs)
        {
            string n = name;
            atlas.Add($"ui/menu/{n}", 128, 128, (c, _, _) => MenuGlyphPainter.Glyph(c, n));
        }
        atlas.Add("ui/level", 192, 192, MenuArtPainter.LevelTile, border: 48);
        atlas.Add("ui/select", 128, 128, MenuArtPainter.SelectFrame, border: 40);
        // Track and fill must keep the same size and border, because the fill's coordinates are
        // chosen to lie inside the track's groove. A border of 22 at top and bottom leaves 4 of
        // the 48 pixels between them.
        atlas.Add("ui/slider/track", 128, 48, MenuArtPainter.SliderTrack, border: 22);
        atlas.Add("ui/slider/fill", 128, 48, MenuArtPainter.SliderFill, border: 22);
        atlas.Add("ui/slider/knob", 96, 96, MenuArtPainter.SliderKnob);
        atlas.Add("ui/toggle/on", 160, 88, (c, w, h) => MenuArtPainter.Toggle(c, w, h, true));
        atlas.Add("ui/toggle/off", 160, 88, (c, w, h) => MenuArtPainter.Toggle(c, w, h, false));
        // StatusMark has no case called "slow"; it reaches the ice crystal through the default
        // branch.
        foreach (var kind in new[] { "target", "acid", "slow" })
        {
            string k = kind;
            atlas.Add($"fx/mark/{k}", 48, 48, (c, w, h) => MenuArtPainter.StatusMark(c, w, k));
        }
    }
}
