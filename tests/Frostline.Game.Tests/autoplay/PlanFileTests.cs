/*
 * Covers the text format of autoplay plans in both directions. PlanFile.Parse takes the text and a
 * file name used in messages, and returns a pair: a plan with a null error, or a null plan with an
 * error. The tests feed it broken texts, then one plan that uses the different actions and
 * triggers, and finally the output of PlanFile.Write, which must parse back to the same actions.
 */
using Frostline.Game.autoplay;
using Frostline.Game.turrets;

namespace Frostline.Game.Tests.autoplay;

public class PlanFileTests
{
    /// <summary>
    /// Each case gives a text and the beginning of its message. Entries count from 1: in the fourth
    /// case the bomb entry is valid, so the error names entry 2 and quotes the unknown verb fly. An
    /// entry needs one trigger exactly, so both none and two are refused.
    /// </summary>
    [Theory]
    [InlineData("{", "p.json: not JSON")]
    [InlineData("{}", "p.json: expected a list of actions")]
    [InlineData("[ 3 ]", "p.json: entry 1: expected an object")]
    [InlineData("[ { \"wave\": 1, \"do\": \"bomb\" }, { \"wave\": 2, \"do\": \"fly away\" } ]", "p.json: entry 2: unknown action fly in \"fly away\"")]
    [InlineData("[ { \"do\": \"bomb\" } ]", "p.json: entry 1: needs exactly one of \"time\", \"wave\" or \"tick\"")]
    [InlineData("[ { \"time\": 1, \"wave\": 2, \"do\": \"bomb\" } ]", "p.json: entry 1: needs exactly one")]
    [InlineData("[ { \"time\": -1, \"do\": \"bomb\" } ]", "p.json: entry 1: \"time\" needs a number of at least 0")]
    [InlineData("[ { \"time\": 1, \"do\": \"bomb\", \"when\": 3 } ]", "p.json: entry 1: unknown field \"when\"")]
    [InlineData("[ { \"time\": 1, \"do\": \"build Laser at 1,2\" } ]", "p.json: entry 1: unknown turret type Laser")]
    [InlineData("[ { \"time\": 1, \"do\": \"build Gun at 1;2\" } ]", "p.json: entry 1: expected a cell COL,ROW")]
    [InlineData("[ { \"time\": 1, \"do\": \"priority 1,2 Loudest\" } ]", "p.json: entry 1: unknown priority Loudest")]
    [InlineData("[ { \"time\": 1, \"do\": \"gas pink\" } ]", "p.json: entry 1: unknown gas pink")]
    [InlineData("[ { \"time\": 1, \"do\": \"speed 3\" } ]", "p.json: entry 1: expected speed 1|2")]
    public void A_broken_plan_is_refused_naming_the_file_and_the_entry(string text, string start)
    {
        var (plan, error) = PlanFile.Parse(text, "p.json");
        // One bad entry refuses the whole file; the valid entries before it are not returned.
        Assert.Null(plan);
        // Compares only the beginning, so a message may go on with further detail after the part
        // given here.
        Assert.StartsWith(start, error);
    }

    [Fact]
    public void Every_action_of_the_format_reads_back_with_its_trigger()
    {
        // The entries mix the wave, time and tick triggers and are not sorted by time. The
        // assertions index into the plan, so they also rely on it keeping the order of the file.
        const string text = """
            [
              { "wave": 1, "do": "build gun at 4,5" },
              { "time": 12.5, "do": "upgrade 4,5" },
              { "tick": 900, "do": "priority 4,5 strongest" },
              { "wave": 3, "do": "sell 4,5" },
              { "wave": 3, "do": "bomb" },
              { "wave": 4, "do": "gas acid" },
              { "wave": 4, "do": "mark prev" },
              { "wave": 4, "do": "mark at 1.25,-0.5" },
              { "wave": 5, "do": "speed 2" },
              { "wave": 5, "do": "offer Tesla at 1,2" }
            ]
            """;
        var (plan, error) = PlanFile.Parse(text, "p.json");
        Assert.Null(error);
        Assert.Equal(10, plan!.Count);
        // The text says gun in lower case, so names are matched without regard to case. In "4,5"
        // the column comes first, then the row.
        Assert.Equal((PlanAction.Verbs.Build, Turret.TurretTypes.Gun, 4, 5), (plan[0].verb, plan[0].turretType, plan[0].iCol, plan[0].iRow));
        Assert.Equal((PlanAction.Triggers.Time, 12.5), (plan[1].trigger, plan[1].fAt));
        Assert.Equal((PlanAction.Triggers.Tick, Turret.ShootPriority.Strongest), (plan[2].trigger, plan[2].priority));
        Assert.Equal(PlanAction.Verbs.Sell, plan[3].verb);
        // iArg holds a number whose meaning depends on the verb: acid reads as 1, prev as -1, and
        // speed 2 as 2.
        Assert.Equal((PlanAction.Verbs.Gas, 1), (plan[5].verb, plan[5].iArg));
        Assert.Equal((PlanAction.Verbs.Mark, -1), (plan[6].verb, plan[6].iArg));
        // Coordinates use a decimal point, since the comma separates X from Y. Both values are
        // exact in binary, so they can be compared without a tolerance.
        Assert.Equal((PlanAction.Verbs.MarkAt, 1.25f, -0.5f), (plan[7].verb, plan[7].fX, plan[7].fY));
        Assert.Equal((PlanAction.Verbs.Speed, 2), (plan[8].verb, plan[8].iArg));
        Assert.Equal((PlanAction.Verbs.Offer, Turret.TurretTypes.Tesla), (plan[9].verb, plan[9].turretType));
    }

    [Fact]
    public void A_written_recording_reads_back_as_the_same_actions()
    {
        // A recording is a list of pairs, a whole number for the moment and the action text. The
        // mark entry has a fraction and a negative value, which must survive the trip.
        var text = PlanFile.Write(new List<(long, string)> { (0, "build Gun at 6,5"), (301, "mark at 0.5,-1.25"), (900, "gas slow") });
        var (plan, error) = PlanFile.Parse(text, "rec.json");
        Assert.Null(error);
        // Compares the stored text of the actions, so Write and Parse must leave the wording as it
        // was recorded.
        Assert.Equal(new[] { "build Gun at 6,5", "mark at 0.5,-1.25", "gas slow" }, plan!.Select(a => a.sText));
        // The whole numbers come back as doubles in fAt, so 301 is expected as 301.0, and 0 is a
        // valid moment.
        Assert.Equal(new[] { 0.0, 301.0, 900.0 }, plan!.Select(a => a.fAt));
    }
}
