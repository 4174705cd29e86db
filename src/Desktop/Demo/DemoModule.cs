using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Config;
using Engine.Hosting;
using Engine.UI;

namespace Desktop.Demo;

/// <summary>
/// The scene "demo": one of each thing the window draws and plays — a picture, buttons, a field,
/// a dropdown, a toggle, a scroll view, a radial fill, a world sprite moved by a tween and a
/// captioned clip — so the window can be seen and scripted before the game's own scenes exist.
/// </summary>
public sealed class DemoModule : IGameModule
{
    public const string SceneName = "demo";
    public const string ClipPath = "Sons/hello";
    public const string PicturePath = "Imagens/sun";
    public const string HelloCaption = "Hello! · Olá! · ¡Hola!";

    private static readonly string[] Words =
    [
        "apple · maçã · manzana", "bread · pão · pan", "child · criança · niño", "dog · cão · perro",
        "house · casa · casa", "heart · coração · corazón", "lion · leão · león", "milk · leite · leche",
        "mother · mãe · madre", "school · escola · escuela", "sun · sol · sol", "tree · árvore · árbol",
        "water · água · agua", "window · janela · ventana", "year · ano · año", "yellow · amarelo · amarillo",
    ];

    public string FirstScene => SceneName;

    public void Register(Game game, AppSettings settings)
    {
        game.Resources.Register(ClipPath, AudioClip.Placeholder("hello", 1.5f, HelloCaption));
        game.Resources.Register(PicturePath, Sprite.Placeholder(PicturePath, 220, 130, "sun", new Color(0.98f, 0.8f, 0.25f)));
        game.Scenes.Register(SceneName, Build);
    }

    private static void Build(SceneBuilder s)
    {
        var game = s.Game;

        // The world behind the interface: sky, ground and a ball swaying on it.
        var cameraObject = s.Object("Main Camera");
        cameraObject.Tag = "MainCamera";
        cameraObject.LocalPosition = new Vector3(0, 0, -10);
        var camera = cameraObject.Add<Camera>();
        camera.OrthographicSize = 5;
        camera.BackgroundColor = new Color(0.64f, 0.83f, 0.96f);

        var ground = s.Object("Ground");
        ground.LocalPosition = new Vector3(0, -4.6f, 0);
        var groundSprite = ground.Add<SpriteRenderer>();
        groundSprite.Sprite = Sprite.Placeholder("Ground", 100, 100, "", new Color(0.46f, 0.73f, 0.4f), PlaceholderShape.Box);
        groundSprite.Size = new Vector2(40, 1.4f);

        var ball = s.Object("Ball");
        ball.LocalPosition = new Vector3(-6, -3.3f, 0);
        var ballSprite = ball.Add<SpriteRenderer>();
        ballSprite.Sprite = Sprite.Placeholder("Ball", 130, 130, "ball", new Color(0.95f, 0.45f, 0.35f), PlaceholderShape.Circle);
        ballSprite.SortingOrder = 1;
        ball.Add<DemoSway>();

        var effects = s.Object("Efeitos_Audio").Add<AudioSource>();

        // The interface.
        var canvas = s.Canvas("Canvas");
        var ctrl = canvas.Add<DemoController>();
        ctrl.Effects = effects;
        ctrl.Hello = game.Resources.LoadClip(ClipPath);

        var title = canvas.Label("Title", "Nuvex — demo", 40, Color.White, TextAnchor.MiddleLeft);
        title.Style = FontStyle.Bold;
        title.At(-330, 318, 560, 56);
        canvas.Label("Hint", "Esc: back   F11: full screen   F12: screenshot", 18, new Color(0.1f, 0.2f, 0.35f), TextAnchor.MiddleRight)
            .At(330, 318, 560, 40);

        Card(canvas, "CardLeft", -420, "Picture and buttons");
        Card(canvas, "CardMiddle", 0, "Typing and choosing");
        Card(canvas, "CardRight", 420, "Words · Palavras");

        // Left: a picture, a button that answers, a button that plays a captioned clip, a radial fill.
        var picture = canvas.Image("Picture", game.Resources.LoadSprite(PicturePath));
        picture.At(-420, 165, 220, 120);
        var tap = canvas.Button("BtnTap", "Tap me");
        tap.At(-420, 65, 240, 64);
        tap.OnClick.AddListener(ctrl.Tap, "Tap");
        ctrl.Result = canvas.Label("Result", "Not tapped yet", 24).At(-420, 5, 340, 40);
        var sound = canvas.Button("BtnSound", "► Play sound", color: new Color(0.2f, 0.62f, 0.42f));
        sound.At(-420, -65, 240, 64);
        sound.OnClick.AddListener(ctrl.PlaySound, "PlaySound");
        var ring = canvas.Image("Timer", Sprite.Placeholder("Timer", 64, 64, "", new Color(0.35f, 0.45f, 0.9f), PlaceholderShape.Circle));
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.At(-530, -138, 64, 64);
        ring.Owner.Add<DemoFillCycle>();
        canvas.Label("TimerLabel", "a radial fill ↻", 20, null, TextAnchor.MiddleLeft).At(-370, -138, 240, 40);

        // Middle: a field that greets, a dropdown that says what was chosen, a toggle, the glyphs.
        canvas.Label("NameLabel", "Your name / Seu nome:", 20, null, TextAnchor.MiddleLeft).At(0, 200, 340, 32);
        var field = canvas.InputField("NameField", "Type here…");
        field.At(0, 155, 340, 56);
        field.OnValueChanged.AddListener(ctrl.NameChanged, "NameChanged");
        ctrl.Greeting = canvas.Label("Greeting", "Olá!", 24).At(0, 100, 340, 40);
        canvas.Label("LanguageLabel", "Language / Idioma:", 20, null, TextAnchor.MiddleLeft).At(0, 55, 340, 32);
        var language = canvas.Dropdown("Language", "Português", "English", "Español");
        language.At(0, 12, 340, 56);
        language.OnValueChanged.AddListener(ctrl.LanguageChanged, "LanguageChanged");
        ctrl.Language = language;
        ctrl.Chosen = canvas.Label("Chosen", "Idioma: Português", 22).At(0, -42, 340, 36);
        var mute = canvas.Toggle("Mute", "Mute sound · Sem som");
        mute.At(0, -95, 300, 48);
        mute.OnValueChanged.AddListener(ctrl.MuteChanged, "MuteChanged");
        canvas.Label("Glyphs", "ç ã õ é ñ ü ¿¡  ► ↑ ← → └┘", 22).At(0, -150, 340, 36);

        // Right: a scroll view over a list of words.
        var list = canvas.ScrollView("WordList");
        list.At(420, 12, 340, 380);
        var content = list.Content!;
        content.Column(spacing: 4, padding: Padding.All(8), fitHeight: true);
        for (int i = 0; i < Words.Length; i++)
        {
            var row = content.Label($"Row {i + 1}", $"{i + 1}. {Words[i]}", 20, null, TextAnchor.MiddleLeft);
            row.Owner.SetSize(300, 34);
        }
    }

    /// <summary>A light panel behind one column of the screen, with its heading.</summary>
    private static void Card(SceneObject canvas, string name, float x, string heading)
    {
        canvas.Image(name, null, new Color(1, 1, 1, 0.86f)).At(x, 45, 380, 455);
        canvas.Label(name + "Title", heading, 24, new Color(0.15f, 0.25f, 0.45f)).At(x, 242, 360, 40).Style = FontStyle.Bold;
    }
}
