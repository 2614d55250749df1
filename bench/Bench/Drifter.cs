using System.Numerics;
using Engine.Hosting;

namespace Bench;

/// <summary>Moves a little every frame by scaled time.</summary>
public sealed class Drifter : Behaviour
{
    protected override void Update() => Transform.LocalPosition += new Vector3(Runtime.Time.DeltaTime, 0, 0);
}
