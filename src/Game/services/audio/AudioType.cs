/// <summary>Which of the sound manager's two sources a volume fade acts on.</summary>
public enum AudioType
{
    SFX = 0,
    BGM = 1,
}
