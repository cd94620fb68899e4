using Frostline.Engine.Core;
using Frostline.Engine.Ui;

namespace Frostline.Game.services.local;

/// <summary>The banner strip at the top of the screen: a store page of another game, or the game's own name when no page is set.</summary>
public sealed class AdBanner : Component
{
    public LocalAdNetworks? networks;
    public UiText? txTitle;
    public UiText? txLine;
    public UiButton? btnVisit;

    private AdPromo? promo;
    private int iLink = -1;

    public void Show()
    {
        if (networks == null) return;
        promo ??= new AdPromo(networks);
        iLink = promo.Next();
        bool bPromo = iLink >= 0;
        if (txTitle != null) txTitle.Text = bPromo ? "More winter games" : "Frostline";
        if (txLine != null) txLine.Text = bPromo ? "From the makers of Frostline: a new battle in the snow" : "Hold the line through the long winter";
        btnVisit?.Obj.SetActive(bPromo);
        Obj.SetActive(true);
    }

    public void Hide() => Obj.SetActive(false);

    public void BtnVisitClick()
    {
        if (networks != null && iLink >= 0) networks.openStoreLink(iLink);
    }
}
