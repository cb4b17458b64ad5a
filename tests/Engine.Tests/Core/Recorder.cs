using Keldra.Engine.Core;

namespace Keldra.Engine.Tests.Core;

/// <summary>A behaviour that writes each life-cycle call into a shared log as "object:Step".</summary>
public class Recorder : Behaviour
{
    public List<string> Log { get; set; } = new();

    private void Write(string step) => Log.Add($"{gameObject.name}:{step}");

    protected override void Awake() => Write("Awake");
    protected override void OnEnable() => Write("OnEnable");
    protected override void Start() => Write("Start");
    protected override void Update() => Write("Update");
    protected override void FixedUpdate() => Write("FixedUpdate");
    protected override void LateUpdate() => Write("LateUpdate");
    protected override void OnDisable() => Write("OnDisable");
    protected override void OnDestroy() => Write("OnDestroy");
}
