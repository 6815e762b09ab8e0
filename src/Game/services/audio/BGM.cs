/// <summary>The game's own music; a library holds each under "BGM.{member}".</summary>
[SoundID]
public enum BGM
{
    Common = 0,
}
