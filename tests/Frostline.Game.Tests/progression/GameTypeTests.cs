/*
 * Checks how the chosen game type shapes a freshly opened level: Endless replaces the chosen 20
 * waves with −1, while SingleLife keeps them and cuts the lives to 1. The type is set before the
 * scene starts.
 */
using Frostline.Game.level;
using Frostline.Game.progression;
using Frostline.Game.Tests.level;
using Frostline.Game.waves;

namespace Frostline.Game.Tests.progression;

public class GameTypeTests
{
    [Theory]
    [InlineData(US.GameTypes.Normal, 20, 20, false)]
    [InlineData(US.GameTypes.SingleLife, 20, 20, true)]
    [InlineData(US.GameTypes.Endless, 20, -1, false)]
    public void Each_game_type_plays_as_its_card_says(US.GameTypes type, int iChosenWaves, int iWaves, bool bOneLife)
    {
        LevelScenes.OpenQuiet(us =>
        {
            us.gameType = type;
            us.iWaveCount = iChosenWaves;
        });
        Assert.Equal(iWaves, WaveMngr.ins!.iTotalWaveCount);
        Assert.Equal(bOneLife, Level.ins!.iLife == 1);
    }
}
