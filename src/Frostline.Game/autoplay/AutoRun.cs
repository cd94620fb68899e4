using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game.level;
using Frostline.Game.progression;
using Frostline.Game.scenes;

namespace Frostline.Game.autoplay;

/// <summary>
/// Plays one level with the autoplayer in this process, headless, with fixed 1/60 s steps: the
/// balance program's and the tests' way to ask "is this level won, and how well?".
/// </summary>
public static class AutoRun
{
    public const float fStep = 1f / 60f;

    public sealed record Game(int iLevel, US.LevelDifficulties difficulty, int iWaves, ulong iSeed,
        AutoStrategies strategy = AutoStrategies.Balanced, float fMaxGameSec = 4f * 3600f);

    public sealed record Result(Game game, bool bWon, int iLivesLeft, int iLives, int iStars, float fGameSec,
        long iFrames, double fWallSec, int iDone, int iRefused, string sError = "");

    public static Result Play(GameOptions options, Game g)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var load = LevelFileLoader.Load(options.LevelFiles, g.iLevel);
        if (load.data == null) return new Result(g, false, 0, 0, 0, 0f, 0, 0, 0, 0, load.sError ?? "no level");
        var host = new GameHost(new GameServices { Random = new SeededRandom(g.iSeed) });
        // The same way in as --autoplay: the level builder hands the first level to the autoplayer.
        var play = new ScriptedPlay { Autoplay = g.strategy };
        options.Play = play;
        host.BuildScene(SceneNames.Level(g.iLevel), scene => LevelScene.Build(scene, options, g.iLevel, load.data));
        options.Play = null;
        var us = US.ins!;
        us.iLevel = g.iLevel;
        us.iLevelUserMax = Math.Max(us.iLevelUserMax, g.iLevel);
        us.levelDifficulty = g.difficulty;
        us.iWaveCount = g.iWaves;
        us.gameType = US.GameTypes.Normal;
        var auto = play.autoplayer!;
        var level = Level.ins!;
        long frames = 0;
        float gameSec = 0f;
        while (level.levelState is not (Level.LevelStates.GameEnd or Level.LevelStates.GameFailed) && gameSec < g.fMaxGameSec)
        {
            host.Step(fStep);
            frames++;
            gameSec += host.Clock.DeltaTime;
        }
        bool won = level.levelState == Level.LevelStates.GameEnd;
        int stars = won ? us.GetLevelSaveObj(g.iLevel, g.difficulty).iStarCount : 0;
        int done = auto.listDone.Sum(), refused = auto.listRefused.Sum();
        return new Result(g, won, level.iLifeRem, level.iLife, stars, gameSec, frames, watch.Elapsed.TotalSeconds, done, refused);
    }
}
