/*
 * Enemy.StartGame picks the first set whose enemyType matches and reads its pictures by walking
 * direction.
 */
using Frostline.Engine.Assets;

namespace Frostline.Game.enemies;

/// <summary>The drawing of one enemy type: walk frames per screen direction, shadows and bodies.</summary>
public sealed class EnemySpriteSet
{
    public EnemyInfo.EnemyTypes enemyType;
    /// <summary>
    /// Distance for one full walk cycle, shared by the frames of listBottom: 1 over 4 frames
    /// changes the picture every 0.25. It must be above zero for an animated set, or Enemy's frame
    /// loop cannot finish.
    /// </summary>
    public float fWalkCycleDistance = 1f;
    public List<Sprite> listBottom = new();
    public List<Sprite> listLeft = new();
    public List<Sprite> listRight = new();
    public List<Sprite> listTop = new();
    public List<Sprite> listBottomShadow = new();
    public List<Sprite> listLeftShadow = new();
    public List<Sprite> listRightShadow = new();
    public List<Sprite> listTopShadow = new();
    public Sprite? spriteHumanoidDeathBottom;
    public Sprite? spriteHumanoidDeathLeft;
    public Sprite? spriteHumanoidDeathRight;
    public Sprite? spriteHumanoidDeathTop;
}
