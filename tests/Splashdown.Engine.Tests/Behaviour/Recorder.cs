/*
 * Turns lifecycle hooks into text entries such as "a.Start", so tests can compare their order
 * across objects. The label is read when a hook runs.
 */
namespace Splashdown.Engine.Tests.Behaviour;

/// <summary>Writes every hook it receives into a shared journal.</summary>
internal class Recorder : Engine.Behaviour
{
    public static readonly List<string> Journal = new();
    public string label = "";
    /// <summary>
    /// Neither this nor target is read here; the copying test checks where they point in a copy.
    /// </summary>
    public Recorder? peer;
    public GameObject? target;

    private void Note(string hook) => Journal.Add($"{label}.{hook}");

    protected internal override void Awake() => Note($"Awake({name})");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
