/*
 * Names the wave shape an Oscillator is built with; VoiceSynth passes Saw.
 */
namespace SoundSynth;

public enum Waveform
{
    Sine,
    Saw,
    Square,
}
