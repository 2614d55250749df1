namespace Engine.Audio;

/// <summary>A sound from the packaged assets (QOA or WAV), loaded by the audio backend on first play.</summary>
public sealed record AudioClip(string AssetPath);
