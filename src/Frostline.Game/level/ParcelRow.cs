using Frostline.Engine.Core;

namespace Frostline.Game.level;

/// <summary>One row of the board; column 0 is the leftmost parcel.</summary>
public sealed class ParcelRow : Component
{
    public List<Parcel> listParcel = new();
}
