/// <summary>A blast or rocket object that damages the obstacles whose collider relay it touches.</summary>
public interface IObstacleDamageSource
{
    int Damage { get; }
}
