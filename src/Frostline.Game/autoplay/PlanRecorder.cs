using System.Globalization;
using Frostline.Engine.Core;
using Frostline.Game.input;
using Frostline.Game.level;
using Frostline.Game.turrets;

namespace Frostline.Game.autoplay;

/// <summary>
/// Writes down what the player does in a level (with the mouse, the keys or a plan) as plan
/// entries at the played frame, so the same seed and the recording play the same game again.
/// </summary>
public sealed class PlanRecorder : Component, IPlayerActionSink
{
    public ScriptedPlay? play;
    public InputMngr? input;
    private int iSpeedSeen = 1;

    public override void Update()
    {
        // The speed is the player's choice in play; menus run at 1 and give it back on return.
        var level = Level.ins;
        if (level == null || level.levelState != Level.LevelStates.Game || level.bPaused) return;
        int speed = Math.Clamp(level.iSpeed, 1, 2);
        if (speed == iSpeedSeen) return;
        iSpeedSeen = speed;
        Add("speed " + speed);
    }

    public void OnBuild(Turret.TurretTypes type, int iCol, int iRow) => Add("build " + type + " at " + iCol + "," + iRow);
    public void OnOfferWithdrawn(Turret.TurretTypes type, int iCol, int iRow) => Add("offer " + type + " at " + iCol + "," + iRow);
    public void OnUpgrade(int iCol, int iRow) => Add("upgrade " + iCol + "," + iRow);
    public void OnSell(int iCol, int iRow) => Add("sell " + iCol + "," + iRow);
    public void OnPriority(int iCol, int iRow, Turret.ShootPriority priority) => Add("priority " + iCol + "," + iRow + " " + priority);
    public void OnBomb() => Add("bomb");
    public void OnGas(int iGasNo) => Add(iGasNo == 0 ? "gas slow" : "gas acid");
    public void OnMark(string sHow) => Add("mark " + sHow);

    public void OnMarkAt(float fWorldX, float fWorldY) =>
        Add("mark at " + fWorldX.ToString("R", CultureInfo.InvariantCulture) + "," + fWorldY.ToString("R", CultureInfo.InvariantCulture));

    private void Add(string sDo)
    {
        if (play == null || input == null) return;
        play.Recorded.Add((input.TickNow(), sDo));
    }
}
