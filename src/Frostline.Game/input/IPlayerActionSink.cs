using Frostline.Game.turrets;

namespace Frostline.Game.input;

/// <summary>Hears every action a player carried out in a level, however it was given (mouse, keys or plan).</summary>
public interface IPlayerActionSink
{
    void OnBuild(Turret.TurretTypes type, int iCol, int iRow);

    /// <summary>A turret was offered on a cell and not bought (it took a pool member for a while).</summary>
    void OnOfferWithdrawn(Turret.TurretTypes type, int iCol, int iRow);
    void OnUpgrade(int iCol, int iRow);
    void OnSell(int iCol, int iRow);
    void OnPriority(int iCol, int iRow, Turret.ShootPriority priority);
    void OnBomb();
    void OnGas(int iGasNo);
    void OnMark(string sHow);
    void OnMarkAt(float fWorldX, float fWorldY);
}
