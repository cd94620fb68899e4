using System.Globalization;
using System.Text;
using Frostline.Game.enemies;

namespace Frostline.Game.waves;

/// <summary>
/// A designer's aid: while it is in the scene every wave is exactly these groups on one path, and
/// each test wave writes them to the log as lines ready to paste into the template tables.
/// </summary>
public sealed class WaveTest : SceneMngr<WaveTest>
{
    public Way.WayTypes wayType = Way.WayTypes.WayGround;
    public List<WaveTemplate>? listWaveTemplate = new();

    public override void Start() => Log("WaveTest->Start :Debug Only ");

    public void WriteDebug()
    {
        if (listWaveTemplate == null) return;
        Log(GetDebugLine(listWaveTemplate));
    }

    /// <summary>The templates as one line of table code.</summary>
    public static string GetDebugLine(List<WaveTemplate> list)
    {
        var inv = CultureInfo.InvariantCulture;
        var sb = new StringBuilder("case :");
        foreach (var wt in list)
        {
            sb.Append("lwt.Add(WT(").Append(wt.fHealth.ToString("0.0", inv)).Append("f, ")
              .Append(wt.fSpeed.ToString("0.00", inv)).Append("f, ")
              .Append(wt.iCount.ToString(inv)).Append(", ")
              .Append(wt.fDistanceToNext.ToString("0.0", inv)).Append("f, ")
              .Append(wt.fAttackWaitTime.ToString("0.0", inv)).Append("f));");
        }
        sb.Append("break;");
        return sb.ToString();
    }
}
