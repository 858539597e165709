/*
 * Gives the engine tests a runtime over in-memory services, a way to step it by whole frames, and
 * a component that logs its lifecycle callbacks in call order. A test builds the runtime, adds its
 * objects, then steps frames before it checks results.
 */
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Engine;

/// <summary>A runtime with in-memory services and a few named test scenes.</summary>
static class EngineFixture
{
    public static Runtime NewRuntime(SceneRegistry? scenes = null, int seed = 1)
    {
        // With this flag an exception inside a component callback surfaces in the test that caused
        // it.
        var rt = new Runtime(DeviceServices.InMemory(seed), scenes ?? new SceneRegistry()) { ThrowOnComponentError = true };
        return rt;
    }

    public static void Frames(this Runtime rt, int n, float dt = 1f / 60f)
    {
        for (int i = 0; i < n; i++) rt.Tick(dt);
    }
}

/// <summary>Records its life as a list of event names.</summary>
sealed class LifeProbe : Component
{
    public readonly List<string> Events = new();
    public string Tag = "";

    protected override void Awake() => Events.Add("awake" + Tag);
    protected override void OnEnable() => Events.Add("enable");
    protected override void OnDisable() => Events.Add("disable");
    protected override void Start() => Events.Add("start");
    protected override void Update(float dt) => Events.Add("update");
    protected override void OnDestroy() => Events.Add("destroy");
}
