/*
 * Show takes a store link from AdPromo, keeps the caller's callback and turns the overlay on; the
 * close button or an optional timer then leads to BtnCloseClick, which hides it and runs that
 * callback.
 */
using Frostline.Engine.Core;
using Frostline.Engine.Ui;

namespace Frostline.Game.services.local;

/// <summary>The full-screen interstitial: a store page of another game with a close button; the close is reported once.</summary>
public sealed class AdInterstitial : Component
{
    public LocalAdNetworks? networks;
    public UiText? txLine;
    public UiButton? btnVisit;

    private AdPromo? promo;
    private int iLink = -1;
    private Action? onClosed;
    private int iShowSerial;

    public bool IsShowing => onClosed != null;

    public void Show(Action closed)
    {
        if (networks == null) return;
        promo ??= new AdPromo(networks);
        iLink = promo.Next();
        btnVisit?.Obj.SetActive(iLink >= 0);
        if (txLine != null)
            txLine.Text = iLink >= 0 ? "A new winter battle from the makers of Frostline" : "Thank you for playing Frostline";
        onClosed = closed;
        Obj.SetActive(true);
        // A timer cannot be withdrawn, so it carries its show's number: one set by show 1 finds 2
        // here and leaves the second ad open.
        int serial = ++iShowSerial;
        if (networks.settings.fCloseSec > 0f)
            networks.After(networks.settings.fCloseSec, () => { if (serial == iShowSerial) BtnCloseClick(); });
    }

    public void BtnCloseClick()
    {
        // Cleared before the call, so IsShowing is already false inside the callback and a
        // repeated close reports nothing.
        var closed = onClosed;
        onClosed = null;
        Obj.SetActive(false);
        closed?.Invoke();
    }

    public void BtnVisitClick()
    {
        if (networks != null && iLink >= 0) networks.openStoreLink(iLink);
    }
}
