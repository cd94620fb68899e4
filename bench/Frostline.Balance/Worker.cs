/*
 * Answers jobs in a child process started by Runner. Run loads the level files once, then for each
 * input line parses a Job, plays it through AutoRun and writes an Outcome. It returns when the
 * parent closes the input.
 */
using System.Text.Json;
using Frostline.Game;
using Frostline.Game.autoplay;
using Frostline.Game.platform;
using Frostline.Game.scenes;

namespace Frostline.Balance;

/// <summary>A worker: reads jobs from standard input, plays each, writes one JSON line per game.</summary>
public static class Worker
{
    public static int Run()
    {
        var options = new GameOptions { LevelFiles = ShippedLevels() };
        string? line;
        while ((line = Console.In.ReadLine()) != null)
        {
            // A blank line gets no answer, so the parent must not send one as a job.
            if (line.Length == 0) continue;
            var job = Job.Parse(line);
            var r = AutoRun.Play(options, job.ToGame());
            var o = new Outcome
            {
                level = job.iLevel + 1, difficulty = job.difficulty.ToString(), waves = job.iWaves, seed = job.iSeed,
                strategy = job.strategy.ToString().ToLowerInvariant(), won = r.bWon, livesLeft = r.iLivesLeft, lives = r.iLives,
                stars = r.iStars, gameSec = Math.Round(r.fGameSec, 1), wallSec = Math.Round(r.fWallSec, 3), frames = r.iFrames,
                done = r.iDone, refused = r.iRefused, error = r.sError,
            };
            // The parent reads one line per job, so anything else printed to standard output would
            // be taken for an outcome.
            Console.Out.WriteLine(JsonSerializer.Serialize(o));
            // The parent sends nothing more until this line arrives, so it must not linger in a
            // buffer.
            Console.Out.Flush();
        }
        return 0;
    }

    /// <summary>The level files copied beside the program (the game project brings them along).</summary>
    private static LevelTexts ShippedLevels()
    {
        var texts = new LevelTexts();
        var dir = Path.Combine(AppContext.BaseDirectory, "content", "levels");
        foreach (var path in Directory.GetFiles(dir, SceneNames.sLevelPrefix + "*.json"))
        {
            int i = SceneNames.ParseLevel(Path.GetFileNameWithoutExtension(path), out _);
            // A negative index means that the name gives no level, and the file is skipped.
            if (i >= 0) texts.Add(i, File.ReadAllText(path));
        }
        return texts;
    }
}
