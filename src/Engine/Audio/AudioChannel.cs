namespace Engine.Audio;

/// <summary>The two volumes a player sets apart: the music, and every other sound.</summary>
public enum AudioChannel
{
    Sound,
    Music,
}
