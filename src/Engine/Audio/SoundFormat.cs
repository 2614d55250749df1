/*
 * Tags a SoundClip as WAV or QOA, which decides its FileType extension.
 */
namespace Engine.Audio;

public enum SoundFormat
{
    Wav,
    Qoa,
}
