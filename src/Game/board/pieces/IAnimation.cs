/// <summary>A small piece animation that can be stopped and asked whether it runs.</summary>
public interface IAnimation
{
    void Stop();

    bool IsPlaying();
}
