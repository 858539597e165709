namespace Hoshizora.Platform.Core;

/// <summary>
/// A builder that makes a fresh subtree on demand ("clone the template"). Settings that come with
/// the scene data are set by the builder.
/// </summary>
public sealed class Template
{
    readonly Func<SceneObject, SceneObject> _build;

    public Template(string name, Func<SceneObject, SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal SceneObject Create(SceneObject parent) => _build(parent);

    /// <summary>Clones the template under a parent; its components wake once the whole clone exists.</summary>
    public SceneObject Instantiate(SceneObject parent) => parent.Runtime.Instantiate(this, parent);
}
