/*
 * Gives tests a component whose callbacks append "label.callback" to a journal, so their order can
 * be compared as a list of strings.
 */
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Core;

/// <summary>Records every callback it receives into a shared journal.</summary>
internal sealed class Probe : Component
{
    /// <summary>
    /// Starts as a list of its own; a test may set one list on several probes to see their order
    /// among each other.
    /// </summary>
    public List<string> journal = new();
    public string label = "p";
    public int fixedSteps, updates, bumps;

    private void Note(string what) => journal.Add($"{label}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() { fixedSteps++; Note("FixedUpdate"); }
    protected internal override void Update() { updates++; Note("Update"); }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");

    public void Ping() => Note("Ping");
    public void PingWith(object? value) => Note($"Ping({value})");
    /// <summary>
    /// Counts without a journal entry, because Note builds a string and would spoil allocation
    /// checks.
    /// </summary>
    public void Bump() => bumps++;
    public float Measure()
    {
        Note("Measure");
        return 1f;
    }
}
