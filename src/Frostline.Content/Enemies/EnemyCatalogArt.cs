/*
 * Lists the enemy types as pairs of a name and a configured painter, one painter class per family
 * of units. EnemyArt.Register walks the list, builds sprite keys from the name ("enemy/" + name +
 * "/") and uses iSize as the side of each square body sprite. The remaining values shape the
 * drawing inside that square. A field left out of an entry keeps the value its painter class gives
 * it, so changing a class default also changes the entries that rely on it.
 */
using static Frostline.Content.Enemies.Palette;

namespace Frostline.Content.Enemies;

/// <summary>
/// The look of every enemy type, in the order of the game's enemy types. Colours stay warm and
/// saturated so units stand out against snow and the dark path; size grows with threat.
/// A wider span or lower origin keeps a unit's size while giving its guns, rotors and turret room.
/// </summary>
public static class EnemyCatalogArt
{
    /// <summary>
    /// An iterator: painters are created while the caller loops, and each new loop creates fresh
    /// ones, so changes made to a yielded painter do not carry over.
    /// </summary>
    public static IEnumerable<(string Type, UnitPainter Painter)> All()
    {
        // No body is set, so this drone keeps the Pod default, and bGuards stays false.
        yield return ("DronA", new DronePainter { iSize = 88, fSpan = 110f, colBody = Rgb(0xF08A24), colAccent = Rgb(0x3A3F4A), fArm = 23f, fRotorR = 13f, fBodyR = 15f });
        yield return ("DronB", new DronePainter { iSize = 97, fSpan = 110f, body = DronePainter.Bodies.Hex, colBody = Rgb(0x9B4FD8), colAccent = Rgb(0x5CE1E6), fArm = 23f, fRotorR = 13f, fBodyR = 15f, bGuards = true });
        // The guns run along x = -4 and 4 from y = -10.4 to -28.6 (0.8 and 2.2 times fBodyR). The
        // rotor discs begin at 24 - 13 = 11 from the centre line, so the guns pass between them.
        // Widening the rotors or shortening fArm closes that gap.
        yield return ("DronC", new DronePainter { iSize = 110, fSpan = 112f, body = DronePainter.Bodies.Gunship, colBody = Rgb(0xC9302C), colAccent = Rgb(0x2B2B33), fArm = 24f, fRotorR = 13f, fBodyR = 13f, bGuards = true });
        yield return ("SUV", new WheeledPainter { iSize = 100, colBody = Rgb(0xB3262E), colTrim = Rgb(0x2E2A2C), fLen = 68f, fWid = 40f });
        // Three wheels of length 14 take 42 of the 76 units along each side; longer wheels or
        // another axle must still fit in fLen.
        yield return ("CombatVehicle", new WheeledPainter { iSize = 119, fSpan = 110f, body = WheeledPainter.Bodies.Armoured, colBody = Rgb(0x8A8F4A), colTrim = Rgb(0x5E6233), fLen = 76f, fWid = 44f, iAxles = 3, fWheelL = 14f, fWheelW = 10f });
        // From TankA to TankE, iSize, fLen, fWid and fTread rise at each step, which keeps the
        // family in order of threat; check the neighbours before changing one.
        yield return ("TankA", new TankPainter { iSize = 96, fOriginY = 0.6f, fLen = 66f, fWid = 48f, fTread = 11f, colHull = Rgb(0x7D9A4A), colTurret = Rgb(0x8FB055), colAccent = Rgb(0xF2D04B), fTurretR = 13f, fBarrelLen = 30f, fBarrelW = 4.5f });
        // Among the tanks fOriginY follows the barrel: lengths 28, 30, 33 and 35 go with 0.575,
        // 0.6, 0.61 and 0.625. Lengthen a barrel and the origin has to move with it to leave room
        // in front.
        yield return ("TankB", new TankPainter { iSize = 110, fSpan = 106f, fOriginY = 0.625f, fLen = 70f, fWid = 50f, fTread = 12f, colHull = Rgb(0xC09A5B), colTurret = Rgb(0xD2AD6A), colAccent = Rgb(0x7A4B2A), turret = TankPainter.Turrets.Hex, fTurretR = 14f, fBarrelLen = 35f, fBarrelW = 5f, bMuzzleBrake = true });
        yield return ("TankC", new TankPainter { iSize = 117, fSpan = 106f, fOriginY = 0.61f, fLen = 74f, fWid = 54f, fTread = 13f, colHull = Rgb(0x3F6E4E), colTurret = Rgb(0x4E8560), colAccent = Rgb(0xE8E4D8), turret = TankPainter.Turrets.Box, fTurretR = 14f, fBarrelLen = 33f, fBarrelW = 6.5f, bMuzzleBrake = true });
        yield return ("TankD", new TankPainter { iSize = 125, fSpan = 108f, fOriginY = 0.6f, fLen = 78f, fWid = 58f, fTread = 14f, colHull = Rgb(0x5E7286), colTurret = Rgb(0x71889E), colAccent = Rgb(0xF0A030), turret = TankPainter.Turrets.Wedge, fTurretR = 16f, iBarrels = 2, fBarrelLen = 30f, fBarrelW = 5.5f, bSkirts = true });
        // The only tank with its own barrel colour, a light grey that stands out from the dark
        // turret.
        yield return ("TankE", new TankPainter { iSize = 134, fSpan = 108f, fOriginY = 0.575f, fLen = 82f, fWid = 62f, fTread = 15f, colHull = Rgb(0x3A3540), colTurret = Rgb(0x4A4452), colAccent = Rgb(0xE8362E), turret = TankPainter.Turrets.Dome, fTurretR = 18f, fTurretY = 6f, iBarrels = 3, fBarrelLen = 28f, fBarrelW = 5f, fBarrelGap = 1.8f, colBarrel = Rgb(0xA9B0BC), bMuzzleBrake = true, bSkirts = true, bSpikes = true });
        // Plane entries give no length or width, so iSize and fSpan are the size settings used
        // here.
        yield return ("SmallPlaneA", new PlanePainter { iSize = 110, colBody = Rgb(0xD8342C), colWing = Rgb(0xE5483C), colTrim = Rgb(0xF4F1E8) });
        yield return ("SmallPlaneB", new PlanePainter { iSize = 116, body = PlanePainter.Bodies.Biplane, colBody = Rgb(0x2F5FA8), colWing = Rgb(0xF2C230), colTrim = Rgb(0x2F5FA8) });
        // The smallest sprite in the list, 84 pixels a side.
        yield return ("BuggyA", new WheeledPainter { iSize = 84, body = WheeledPainter.Bodies.Buggy, colBody = Rgb(0xF4C525), colTrim = Rgb(0x2C2C34), fLen = 62f, fWid = 34f, fWheelW = 11f, fWheelL = 17f });
        yield return ("BuggyB", new WheeledPainter { iSize = 90, body = WheeledPainter.Bodies.Buggy, extra = WheeledPainter.Extras.Gun, colBody = Rgb(0x7CC242), colTrim = Rgb(0x35502A), fLen = 64f, fWid = 36f, fWheelW = 11f, fWheelL = 18f });
        yield return ("BuggyC", new WheeledPainter { iSize = 103, fSpan = 107f, body = WheeledPainter.Bodies.Buggy, extra = WheeledPainter.Extras.Rockets, colBody = Rgb(0xF26B1D), colTrim = Rgb(0x26262E), fLen = 66f, fWid = 38f, fWheelW = 12f, fWheelL = 19f });
        // Arms in the skin colour read as bare, with only the torso clothed.
        yield return ("GoblinA", new HumanoidPainter
        {
            iSize = 98, head = HumanoidPainter.Heads.Goblin, weapon = HumanoidPainter.Weapons.Club,
            colSkin = Rgb(0x7DBA3C), colTorso = Rgb(0x8A5A32), colArms = Rgb(0x7DBA3C), colLegs = Rgb(0x6A4A2E), colBoots = Rgb(0x3B2A20), colTrim = Rgb(0x5B3A22),
            fHeight = 80f, fBulk = 1.05f, fHeadScale = 1.3f,
        });
        yield return ("Knight", new HumanoidPainter
        {
            iSize = 112, head = HumanoidPainter.Heads.Knight, weapon = HumanoidPainter.Weapons.Sword,
            colSkin = Rgb(0xE8C39E), colTorso = Rgb(0xA8B4C4), colArms = Rgb(0x98A4B6), colLegs = Rgb(0x8894A6), colBoots = Rgb(0x4A5262), colTrim = Rgb(0xC8262E),
            fHeight = 82f, fBulk = 1.05f, bShield = true, bCape = true, bTabard = true,
        });
        // Bulk and iSize make this the heaviest figure, not fHeight: that is 80, below the
        // Knight's 82, while iSize is 138 against 112.
        yield return ("Minotaur", new HumanoidPainter
        {
            iSize = 138, head = HumanoidPainter.Heads.Minotaur, weapon = HumanoidPainter.Weapons.Axe,
            colSkin = Rgb(0x8A5632), colTorso = Rgb(0x8A5632), colArms = Rgb(0x8A5632), colLegs = Rgb(0x6E4228), colBoots = Rgb(0x2A2024), colTrim = Rgb(0x4A2E22),
            fHeight = 80f, fBulk = 1.35f, fHeadScale = 1.1f,
        });
        yield return ("AirPlaneA", new PlanePainter { iSize = 144, body = PlanePainter.Bodies.Bomber, colBody = Rgb(0x7E8C6A), colWing = Rgb(0x8E9C78), colTrim = Rgb(0xC8302C) });
        // The largest sprite in the list. Atlas area grows with the square of iSize, so each
        // picture takes nearly four times the room of a BuggyA one (26896 pixels against 7056),
        // repeated for every direction and frame.
        yield return ("AirPlaneB", new PlanePainter { iSize = 164, fSpan = 108f, body = PlanePainter.Bodies.Jet, colBody = Rgb(0x4A4E5C), colWing = Rgb(0x5A5F70), colTrim = Rgb(0xE23A2E) });
        yield return ("HoverA", new HoverPainter { iSize = 108, colHull = Rgb(0x1F9E9A), colTrim = Rgb(0xF2F2EA), fLen = 70f, fWid = 50f });
    }
}
