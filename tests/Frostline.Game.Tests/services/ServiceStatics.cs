using Frostline.Game.progression;
using Frostline.Game.services;

namespace Frostline.Game.Tests.services;

/// <summary>
/// Test classes of the ads and analytics derive from this: the managers outlive scenes through
/// their static <c>ins</c>, so each test starts and ends with none of them.
/// </summary>
public abstract class ServiceStatics : IDisposable
{
    protected ServiceStatics() => Clear();

    public static void Clear()
    {
        AdmobMngr.ins = null;
        AdmobInterMngr.ins = null;
        AdmobRewardedMngr.ins = null;
        VideoAdsMngr.ins = null;
        TorqAnalytics.ins = null;
        OptionsMngr.ins = null;
    }

    public void Dispose()
    {
        Clear();
        GC.SuppressFinalize(this);
    }
}
