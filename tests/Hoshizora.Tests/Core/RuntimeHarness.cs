using Hoshizora.Game;
using Hoshizora.Game.Core;
using Hoshizora.Game.Save;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Core;

/// <summary>
/// What the test harnesses share: the game's runtime started from the boot scene on in-memory
/// files and log, failing on any component error, with short accessors to the managers.
/// </summary>
abstract class RuntimeHarness : IDisposable
{
    public const float Frame = 1 / 60f;

    protected RuntimeHarness(MemoryFileStore? files) => Files = files ?? new MemoryFileStore();

    public Runtime Runtime { get; private set; } = null!;
    public MemoryFileStore Files { get; }
    public MemoryLog Log { get; } = new();

    /// <summary>Makes the runtime on the services (built on <see cref="Files"/> and <see cref="Log"/>) and starts the boot scene.</summary>
    protected void Boot(DeviceServices services, SceneRegistry? scenes = null, Action<Runtime>? beforeBoot = null)
    {
        Runtime = new Runtime(services, scenes ?? HoshizoraGame.CreateScenes()) { ThrowOnComponentError = true, WaitsForBackgroundWork = true };
        beforeBoot?.Invoke(Runtime);
        Runtime.StartWith(HoshizoraGame.BootScene);
    }

    protected T Get<T>() where T : SingletonComponent<T>
    {
        Runtime.MakeCurrent();
        return SingletonComponent<T>.InstanceOrNull ?? throw new InvalidOperationException(typeof(T).Name + " is missing");
    }

    public GlobalDataManager Global => Get<GlobalDataManager>();
    public SaveDataManager Save => Get<SaveDataManager>();
    public MoneyManager Money => Get<MoneyManager>();
    public WorkManager Work => Get<WorkManager>();
    public MealManager Meal => Get<MealManager>();
    public DearManager Dear => Get<DearManager>();
    public GiftManager Gift => Get<GiftManager>();
    public SoundManager Sound => Get<SoundManager>();

    public void Dispose() => Runtime.Dispose();
}
