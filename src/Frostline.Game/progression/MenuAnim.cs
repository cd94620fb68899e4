using Frostline.Engine.Core;

namespace Frostline.Game.progression;

/// <summary>Slides a panel between the screen centre and a point past one edge. (Contract stub.)</summary>
public sealed class MenuAnim : Component
{
    public enum MenuAnimTypes
    {
        CenterToLeft = 0,
        RightToCenter = 1,
        BottomToCenter = 2,
        CenterToTop = 3,
        CenterToRight = 4,
        LeftToCenter = 5,
        TopToCenter = 6,
    }

    public void StartAnim(MenuAnimTypes menuAnimType, MenuAnimCallBack? callBack) => StartAnim(menuAnimType, callBack, 0.4f);

    public void StartAnim(MenuAnimTypes menuAnimType, MenuAnimCallBack? callBack, float fAnimTimeTotal) => Obj.SetActive(true);

    public void SetCenterPos() { }
}
