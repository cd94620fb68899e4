using System.Globalization;
using Frostline.Desktop.Storage;
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game.level;
using Frostline.Game.progression;

namespace Frostline.SaveDrill;

/// <summary>
/// The process that is killed: the game's own profile and result screen over the real store,
/// choosing slots, starting levels and winning them as fast as the disk allows. After each save
/// is on disk it prints what the slot holds, which the drill then expects to find.
/// </summary>
public static class DrillChild
{
    public const string Verb = "child";

    public static int Run(string dataDir, ulong seed)
    {
        var store = new SqlitePreferenceStore(Path.Combine(dataDir, "prefs.db"), new MemoryLog());
        var host = new GameHost(new GameServices { Prefs = store, Random = new SeededRandom(seed) });
        US us = null!;
        GameEnd end = null!;
        host.BuildScene("Drill", scene =>
        {
            us = scene.CreateObject("US").AddComponent<US>();
            end = scene.CreateObject("GameEnd").AddComponent<GameEnd>();
        });
        var random = new Random((int)(seed % int.MaxValue));
        if (us.iSlotNo < 0) us.SetSlot(0);
        // A child whose drill went away stops by itself instead of saving forever.
        var alive = System.Diagnostics.Stopwatch.StartNew();
        for (long step = 0; alive.Elapsed < MaxLife; step++)
        {
            switch (random.Next(3))
            {
                case 0:
                    us.SetSlot(random.Next(3));
                    break;
                case 1:
                    // What a level does as it starts.
                    us.iStartedLevelCount += 1;
                    us.SaveSettings();
                    break;
                default:
                    if (us.iLevel >= US.iLevelCount - 1) us.iLevel = 0;
                    end.StartGame(20, random.Next(5, 21), 500, random.Next(0, 500));
                    break;
            }
            if (!store.Flush(TimeSpan.FromSeconds(10))) return 1;
            Console.WriteLine(Confirmed(us));
            Console.Out.Flush();
        }
        return 0;
    }

    public static readonly TimeSpan MaxLife = TimeSpan.FromSeconds(60);

    /// <summary>"slot exp started stars" of the current slot, as on disk now.</summary>
    public static string Confirmed(US us) =>
        string.Join(' ', us.iSlotNo, us.iExp, us.iStartedLevelCount, us.CountStars(US.LevelDifficulties.Casual)).ToString(CultureInfo.InvariantCulture);
}
