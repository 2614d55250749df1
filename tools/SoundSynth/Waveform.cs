namespace SoundSynth;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
