namespace Frostline.Game.platform;

/// <summary>
/// What the save store has to tell the player: a plain sentence when progress cannot be saved
/// right now (a full disk, a file another program holds, a read-only folder).
/// </summary>
public interface ISaveStatus
{
    /// <summary>The newest sentence not yet shown, or null; each sentence is handed out once.</summary>
    string? TakeNotice();
}
