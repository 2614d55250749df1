namespace Engine.Core;

/// <summary>
/// The services of one run that its components reach by their type (the log, the clock, the
/// audio and physics systems, the font): added by what composes the run, before any object wakes.
/// </summary>
public sealed class Services
{
    private readonly Dictionary<Type, object> _services = [];

    /// <summary>The run's <typeparamref name="T"/>; asking a run composed without one is a fault of its composition.</summary>
    public T Get<T>()
        where T : class =>
        _services.TryGetValue(typeof(T), out var service)
            ? (T)service
            : throw new InvalidOperationException($"This run has no {typeof(T).Name}: what composes the run adds none.");

    internal void Add<T>(T service)
        where T : class => _services.Add(typeof(T), service);
}
