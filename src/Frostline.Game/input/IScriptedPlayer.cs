namespace Frostline.Game.input;

/// <summary>A player that acts from a script: asked once a frame to carry out whatever is due.</summary>
public interface IScriptedPlayer
{
    void RunDue(InputMngr input);
}
