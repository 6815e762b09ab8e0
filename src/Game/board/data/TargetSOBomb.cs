/// <summary>An obstacle kind that damages the obstacles around it when it breaks.</summary>
public sealed partial class TargetSOBomb : TargetSO
{
    public ObstacleBombObjectStruct obstacleBombObjectStruct;
}
