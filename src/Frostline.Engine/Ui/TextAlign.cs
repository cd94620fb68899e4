/*
 * Names three horizontal text placements; Left is zero, hence the default.
 */
namespace Frostline.Engine.Ui;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
