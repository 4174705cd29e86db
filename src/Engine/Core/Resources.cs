/*
 * Maps path strings to registered sprites, textures, clips and template builders, each kind in its
 * own table with case-sensitive keys. A load looks in its table first; on a miss it reports
 * through Missing, makes a placeholder and stores it, so later loads of that path share one
 * instance. Templates differ: Instantiate has the game run the builder for a new object on each
 * call, and a placeholder screen is not stored.
 */
using Engine.Audio;
using Engine.UI;

namespace Engine;

/// <summary>
/// Assets by path: sprites, textures, clips and screen templates (builders registered under a
/// path). A path nobody registered gives a generated placeholder and one log line, never a crash.
/// </summary>
public sealed class Resources
{
    private readonly Game _game;
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action<SceneObject>> _templates = new(StringComparer.Ordinal);
    /// <summary>
    /// Keys join kind and path, as in clip:sfx/hit, so a path missing both as a clip and as a
    /// sprite is logged once for each.
    /// </summary>
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    internal Resources(Game game) => _game = game;

    /// <summary>Length given to placeholder clips of paths nobody registered.</summary>
    public float PlaceholderClipSeconds { get; set; } = 1f;

    public void Register(string path, Sprite sprite) => _sprites[path] = sprite;
    public void Register(string path, Texture texture) => _textures[path] = texture;
    public void Register(string path, AudioClip clip) => _clips[path] = clip;

    /// <summary>A screen template: a builder that fills a new root object.</summary>
    public void RegisterTemplate(string path, Action<SceneObject> build) => _templates[path] = build;
    public bool HasTemplate(string path) => _templates.ContainsKey(path);

    /// <summary>
    /// Also true once a load has stored a placeholder under the path, so it tells registered from
    /// missing only before the first load.
    /// </summary>
    public bool Has(string path) => _sprites.ContainsKey(path) || _textures.ContainsKey(path) || _clips.ContainsKey(path) || _templates.ContainsKey(path);

    public Sprite LoadSprite(string path)
    {
        if (_sprites.TryGetValue(path, out var s)) return s;
        Missing(path, "sprite");
        s = Sprite.Placeholder(path, label: LastSegment(path));
        _sprites[path] = s;
        return s;
    }

    public Texture LoadTexture(string path)
    {
        if (_textures.TryGetValue(path, out var t)) return t;
        Missing(path, "texture");
        t = new Texture(64, 64, name: path);
        _textures[path] = t;
        return t;
    }

    public AudioClip LoadClip(string path)
    {
        if (_clips.TryGetValue(path, out var c)) return c;
        Missing(path, "clip");
        // The length is read here, so PlaceholderClipSeconds has to be set before the first load
        // of the path.
        c = AudioClip.Placeholder(LastSegment(path), PlaceholderClipSeconds);
        _clips[path] = c;
        return c;
    }

    /// <summary>Creates a screen from a template; a missing one gives a labelled placeholder screen.</summary>
    public SceneObject Instantiate(string path, SceneObject? parent = null)
    {
        var name = LastSegment(path);
        // The new root is an interface object only when the parent has a rectangle; with no parent
        // it is a world object.
        if (_templates.TryGetValue(path, out var build))
            return _game.Instantiate(name, build, parent, isInterface: parent?.Rect != null);
        Missing(path, "template");
        return _game.Instantiate(name, root =>
        {
            root.Add<UI.Canvas>().SortOrder = 50;
            var panel = UI.Ui.Panel(root, "Placeholder");
            UI.Ui.Label(panel, "Title", $"[{name}]", 40).Owner.Stretch();
            var close = UI.Ui.Button(panel, "Fechar", "X");
            close.Owner.Anchor(new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(1, 1)).At(-60, -60, 80, 80);
            close.OnClick.AddListener(() => _game.Destroy(root));
        }, null, isInterface: true);
    }

    private void Missing(string path, string kind)
    {
        // Add returns false for a key already in the set, so one call both tests and records.
        if (_reportedMissing.Add(kind + ":" + path))
            _game.Log.Info($"Resource {kind} '{path}' not found: using a placeholder");
    }

    private static string LastSegment(string path)
    {
        // Either slash counts, whichever comes last: UI/Shop gives Shop, and a path without a
        // slash is returned whole.
        var i = path.LastIndexOfAny(new[] { '/', '\\' });
        return i >= 0 ? path[(i + 1)..] : path;
    }
}
