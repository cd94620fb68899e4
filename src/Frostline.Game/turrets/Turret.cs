using Frostline.Engine.Core;

namespace Frostline.Game.turrets;

/// <summary>A turret on a board cell; its behaviour arrives with the turret work.</summary>
public sealed class Turret : Component
{
}
