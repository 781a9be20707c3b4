using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Core;

/// <summary>Notes its update in a shared journal and runs what a test gives it there.</summary>
internal sealed class UpdateHook : Component
{
    public List<string> journal = new();
    public string label = "h";
    public Action? onUpdate;

    protected internal override void Update()
    {
        journal.Add(label);
        onUpdate?.Invoke();
    }
}
