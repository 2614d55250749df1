/*
 * Turns lifecycle callbacks into text entries, so a test can assert their exact order. Probes
 * given the same list write one common sequence, which shows the order between objects as well.
 * Awake, Start, Update and LateUpdate record first and then run their optional hook, so what a
 * hook causes appears after the callback's own entry; the other callbacks only record.
 */
using Engine.Hosting;

namespace Engine.Tests;

/// <summary>Writes every callback it receives as "label.Callback" into a shared list; hooks let a test act inside one.</summary>
internal sealed class Probe(List<string> calls, string label) : Behaviour
{
    public Action<Probe>? OnAwake { get; set; }

    public Action<Probe>? OnStart { get; set; }

    public Action<Probe>? OnUpdate { get; set; }

    public Action<Probe>? OnLateUpdate { get; set; }

    public string Label { get; } = label;

    public List<string> Calls { get; } = calls;

    /// <summary>
    /// Hooks may call this too: "still Title" on a probe labelled TitleRoot becomes
    /// "TitleRoot.still Title".
    /// </summary>
    public void Record(string what) => Calls.Add($"{Label}.{what}");

    protected internal override void Awake()
    {
        Record(nameof(Awake));
        OnAwake?.Invoke(this);
    }

    protected internal override void OnEnable() => Record(nameof(OnEnable));

    protected internal override void Start()
    {
        Record(nameof(Start));
        OnStart?.Invoke(this);
    }

    protected internal override void Update()
    {
        Record(nameof(Update));
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate()
    {
        Record(nameof(LateUpdate));
        OnLateUpdate?.Invoke(this);
    }

    protected internal override void OnDisable() => Record(nameof(OnDisable));

    protected internal override void OnDestroy() => Record(nameof(OnDestroy));

    /// <summary>
    /// The bool is formatted by .NET with a capital, so the entry reads "Pause(True)" or
    /// "Pause(False)".
    /// </summary>
    protected internal override void OnApplicationPause(bool paused) => Record($"Pause({paused})");

    protected internal override void OnApplicationFocus(bool focused) => Record($"Focus({focused})");

    protected internal override void OnApplicationQuit() => Record("Quit");
}
