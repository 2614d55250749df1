using System.Collections;
using Engine.Hosting;

namespace Bench;

/// <summary>Counts frames in a routine that waits for the next frame, as reveal and fade routines do.</summary>
public sealed class Ticker : Behaviour
{
    public int Ticks { get; private set; }

    protected override void Start() => StartRoutine(Tick());

    private IEnumerator Tick()
    {
        while (true)
        {
            Ticks++;
            yield return null;
        }
    }
}
