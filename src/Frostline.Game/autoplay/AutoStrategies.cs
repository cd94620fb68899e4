namespace Frostline.Game.autoplay;

/// <summary>How the autoplayer plays: a mixed defence, guns alone, or not at all (to show an undefended loss).</summary>
public enum AutoStrategies { Balanced, Guns, Idle }
