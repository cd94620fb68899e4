/*
 * Adds up shots, damage and kills as turrets call OnShot and OnHit, then writes the sums as JSON
 * in WriteReport. The sums live here, while the turret counts are read from the level's list at
 * the moment of writing, so a type can show damage with no turret standing.
 */
using System.Text.Json;
using Frostline.Engine.Core;
using Frostline.Game.level;

namespace Frostline.Game.turrets;

/// <summary>
/// The level's tally of what its turrets did, kept apart from the turrets so a sold turret's work
/// still counts: shots, damage and kills per type, written to the exit report as "turrets".
/// </summary>
public sealed class TurretReport : Component, IReportable
{
    /// <summary>
    /// One total for all types; OnShot ignores its type argument.
    /// </summary>
    public int iShots;
    public float[] listDamage = new float[TurUpgMngr.iTurretCount];
    public int[] listKills = new int[TurUpgMngr.iTurretCount];

    public string ReportKey => "turrets";

    public override void Awake()
    {
        iShots = 0;
        listDamage = new float[TurUpgMngr.iTurretCount];
        listKills = new int[TurUpgMngr.iTurretCount];
    }

    public void OnShot(Turret.TurretTypes type) => iShots++;

    public void OnHit(Turret.TurretTypes type, float fDamage, bool bKilled)
    {
        int t = (int)type;
        // A type without a slot, such as None (-1), is dropped from both tables.
        if (t < 0 || t >= listDamage.Length) return;
        listDamage[t] += fDamage;
        if (bKilled) listKills[t]++;
    }

    public int TotalKills()
    {
        int n = 0;
        foreach (int k in listKills) n += k;
        return n;
    }

    public float TotalDamage()
    {
        float d = 0f;
        foreach (float v in listDamage) d += v;
        return d;
    }

    /// <summary>
    /// The writer must already be inside an open JSON object, since only named properties are
    /// written.
    /// </summary>
    public void WriteReport(Utf8JsonWriter writer)
    {
        var working = Level.ins?.listTurretInGame;
        var byType = new int[TurUpgMngr.iTurretCount];
        if (working != null)
            foreach (var t in working)
                if ((int)t.turretType >= 0 && (int)t.turretType < byType.Length) byType[(int)t.turretType]++;
        // Counts the whole list, including turrets whose type byType skips.
        writer.WriteNumber("count", working?.Count ?? 0);
        WriteTable(writer, "byType", i => writer.WriteNumber(Name(i), byType[i]));
        writer.WriteNumber("shots", iShots);
        // Rounded after summing, so it can differ from the sum of the rounded entries: two types
        // at 0.04 give 0.1 here but 0 each below.
        writer.WriteNumber("damageDealt", MathF.Round(TotalDamage(), 1));
        writer.WriteNumber("kills", TotalKills());
        WriteTable(writer, "damage", i => writer.WriteNumber(Name(i), MathF.Round(listDamage[i], 1)));
        WriteTable(writer, "killsByType", i => writer.WriteNumber(Name(i), listKills[i]));
    }

    private static void WriteTable(Utf8JsonWriter writer, string key, Action<int> write)
    {
        writer.WriteStartObject(key);
        for (int i = 0; i < TurUpgMngr.iTurretCount; i++) write(i);
        writer.WriteEndObject();
    }

    /// <summary>
    /// The enum name becomes the JSON key, so index 3 is written as "Flame" and renaming a member
    /// changes the report.
    /// </summary>
    private static string Name(int i) => ((Turret.TurretTypes)i).ToString();
}
