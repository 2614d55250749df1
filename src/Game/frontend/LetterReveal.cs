using Engine.Core;
using Engine.UI;

namespace Game.Frontend;

/// <summary>What both letter-by-letter reveals share: the letter limit and the one letter's alpha on the text's object, and the fade of the current letter.</summary>
internal sealed class LetterReveal
{
    private LetterLimiter? _limiter;
    private LetterAlpha? _fader;

    /// <summary>Turns the two text effects on, adding them to <paramref name="text"/>'s object the first time.</summary>
    public void Start(Component text)
    {
        _limiter ??= text.GetComponent<LetterLimiter>() ?? text.GameObject.AddComponent<LetterLimiter>();
        _fader ??= text.GetComponent<LetterAlpha>() ?? text.GameObject.AddComponent<LetterAlpha>();
        _limiter.Enabled = true;
        _fader.Enabled = true;
    }

    /// <summary>Turns the effects off, so the whole text shows.</summary>
    public void Stop()
    {
        _limiter?.Enabled = false;
        _fader?.Enabled = false;
    }

    /// <summary>Fades <paramref name="letter"/> in further by <paramref name="deltaTime"/>; true once it is fully in and <paramref name="fadeTime"/> starts again from 0.</summary>
    public bool Fade(int letter, ref float fadeTime, float duration, float deltaTime)
    {
        _limiter!.Count = letter + 1;
        fadeTime += deltaTime;
        var progress = fadeTime / duration;
        if (progress < 1)
        {
            _fader!.Set(letter, (byte)(int)(progress * 255));
            return false;
        }

        _fader!.Set(letter, 255);
        fadeTime = 0;
        return true;
    }
}
