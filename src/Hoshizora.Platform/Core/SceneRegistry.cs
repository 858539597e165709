namespace Hoshizora.Platform.Core;

/// <summary>Scenes by name: each name maps to the builder that makes its objects.</summary>
public sealed class SceneRegistry
{
    readonly Dictionary<string, Action<Runtime>> _builders = new(StringComparer.Ordinal);

    public void Add(string name, Action<Runtime> build) => _builders[name] = build;

    public bool Contains(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> Names => _builders.Keys;

    internal void Build(string name, Runtime runtime) => _builders[name](runtime);
}
