using System.Globalization;
using System.Numerics;
using App.Common.Language;
using App.Worlds.Shared;
using Engine;
using Engine.Audio;

namespace App.Worlds.Adventure;

/// <summary>
/// The youngest children's way into their lesson games: for a Tollivo volume the scene "Adventure"
/// is one screen with twelve lesson stations along a winding trail, one per lesson and sticker.
/// Nothing here is walked: the character stands at the start and the child taps a station, which
/// opens "CHALLENGE_&lt;book&gt;_&lt;lesson&gt;" through the walking world's own launcher. There are no
/// obstacles, no padlock and no ending.
/// </summary>
public static class MapaTollivo
{
    public const string Raiz = "MapaTollivo";
    public const string Faixa = "FaixaTitulo";
    public const string MusicaFundo = "Sons/Tollivo/fundoMapa";
    public const int Licoes = 12;

    /// <summary>One volume: its book id, its name in the title tables, and per lesson its topic and the word its picture carries.</summary>
    public sealed record Volume(int Livro, string Nome, Texto3[] Temas, string[] Figuras);

    public static readonly Volume[] Volumes =
    [
        new(47, "Tollivo 1",
        [
            new("Olá", "Hello", "Hola"), new("Cores", "Colours", "Colores"), new("Números", "Numbers", "Números"),
            new("Brinquedos", "Toys", "Juguetes"), new("Animais", "Animals", "Animales"), new("Família", "Family", "Familia"),
            new("Comida", "Food", "Comida"), new("O corpo", "The body", "El cuerpo"), new("Roupas", "Clothes", "Ropa"),
            new("O tempo", "The weather", "El tiempo"), new("A casa", "The house", "La casa"), new("A festa", "The party", "La fiesta"),
        ],
        ["hello", "red", "three", "ball", "cat", "mum", "apple", "hand", "hat", "sun", "door", "cake"]),
        new(48, "Tollivo 2",
        [
            new("A escola", "School", "La escuela"), new("Frutas", "Fruit", "Frutas"), new("Bichos de estimação", "Pets", "Mascotas"),
            new("Esportes", "Sports", "Deportes"), new("A fazenda", "The farm", "La granja"), new("O mar", "The sea", "El mar"),
            new("Música", "Music", "Música"), new("Profissões", "Jobs", "Profesiones"), new("A cidade", "The town", "La ciudad"),
            new("Estações", "Seasons", "Estaciones"), new("Aniversário", "Birthday", "Cumpleaños"), new("Férias", "Holidays", "Vacaciones"),
        ],
        ["book", "banana", "dog", "kite", "cow", "fish", "drum", "doctor", "bus", "snow", "gift", "beach"]),
        new(49, "Tollivo 3",
        [
            new("Os dias", "Days", "Los días"), new("Os meses", "Months", "Los meses"), new("Formas", "Shapes", "Formas"),
            new("Insetos", "Insects", "Insectos"), new("Veículos", "Vehicles", "Vehículos"), new("A cozinha", "The kitchen", "La cocina"),
            new("O jardim", "The garden", "El jardín"), new("A loja", "The shop", "La tienda"), new("O zoológico", "The zoo", "El zoológico"),
            new("Sentimentos", "Feelings", "Sentimientos"), new("Passatempos", "Hobbies", "Pasatiempos"), new("O espaço", "Space", "El espacio"),
        ],
        ["Monday", "May", "circle", "bee", "train", "cup", "flower", "shop", "lion", "happy", "paint", "star"]),
    ];

    public static readonly Texto3 Licao = new("Lição", "Lesson", "Lección");
    public static readonly Texto3 Convite = new("Toque numa lição para jogar!", "Tap a lesson to play!", "¡Toca una lección para jugar!");

    /// <summary>The volume of a book id, or null for any other book (which walks the Blue Book's world).</summary>
    public static Volume? DoLivro(int livro) => Array.Find(Volumes, v => v.Livro == livro);

    /// <summary>"Lesson 3 · Numbers" in one language (0, 1, 2).</summary>
    public static string Titulo(Volume v, int licao, int idioma) =>
        Licao.Em(idioma) + " " + licao.ToString(CultureInfo.InvariantCulture) + " · " + v.Temas[(licao - 1) % v.Temas.Length].Em(idioma);

    /// <summary>Where station n stands: three rows of four, the trail turning at each end.</summary>
    public static Vector2 PosicaoDaEstacao(int licao)
    {
        int i = licao - 1, linha = i / 4, coluna = linha % 2 == 0 ? i % 4 : 3 - i % 4;
        return new Vector2(-5.7f + coluna * 3.8f, 1.95f - linha * 2.6f);
    }

    private static readonly Color Ceu = new(0.80f, 0.92f, 0.99f);
    private static readonly Color Prado = new(0.62f, 0.84f, 0.45f);
    private static readonly Color Trilha = new(0.96f, 0.86f, 0.60f);
    private static readonly Color Estacao = new(0.62f, 0.40f, 0.85f);

    public static void Build(SceneBuilder scene, Volume volume, bool ferramentas)
    {
        var game = scene.Game;
        var camera = scene.Object("Main Camera");
        camera.Tag = "MainCamera";
        camera.LocalPosition = new Vector3(0, 0, -10);
        var cam = camera.Add<Camera>();
        cam.OrthographicSize = 5.5f;
        cam.BackgroundColor = Ceu;

        var raiz = scene.Ponto(Raiz, 0, 0);
        scene.Figura("Prado", 0, -0.6f, 19.6f, 8.2f, Prado, 0, PlaceholderShape.RoundedBox, "", raiz);
        int idioma = Idiomas.Indice(game.Prefs.GetInt(Idiomas.Chave));
        // The banner and the rows keep clear of the menu's head-up bar above and the caption bar below.
        scene.Figura(Faixa, 0, 3.5f, 9f, 0.6f, Color.White, 2, PlaceholderShape.RoundedBox,
            volume.Nome + " · " + Convite.Em(idioma), raiz);
        TrilhaEntreEstacoes(scene, raiz);

        var inicio = PosicaoDaEstacao(1) + new Vector2(-2.9f, 0);
        var personagem = scene.Figura(AdventureScene.Personagem, inicio.X, inicio.Y, 0.9f, 1.5f, new Color(0.95f, 0.45f, 0.35f), 12,
            PlaceholderShape.RoundedBox, "◉ ◉", raiz);
        personagem.Owner.Tag = "Player";
        var colisor = personagem.Toque(gatilho: true);

        var fundo = scene.Object("audio-FundoMapa").Add<AudioSource>();
        fundo.Owner.SetParent(raiz);
        fundo.Clip = game.Resources.LoadClip(MusicaFundo);
        (fundo.Loop, fundo.PlayOnAwake, fundo.Volume) = (true, true, 0.4f);

        var chama = AdventureScene.Interface(scene, raiz, colisor, fundo, ferramentas);
        var figuras = Enumerable.Range(1, Licoes).Select(n => Figura(volume, n)).ToArray();
        for (int n = 1; n <= Licoes; n++) EstacaoDaLicao(scene, raiz, volume, n, figuras, chama, idioma);
    }

    /// <summary>The picture of lesson n's station: a card carrying its word.</summary>
    private static Sprite Figura(Volume v, int licao) =>
        Sprite.Placeholder($"licao_{v.Livro.ToString(CultureInfo.InvariantCulture)}_{licao.ToString(CultureInfo.InvariantCulture)}", 190, 130,
            licao.ToString(CultureInfo.InvariantCulture) + " · " + v.Figuras[licao - 1], Estacao);

    private static void TrilhaEntreEstacoes(SceneBuilder s, SceneObject raiz)
    {
        for (int n = 2; n <= Licoes; n++)
        {
            var (a, b) = (PosicaoDaEstacao(n - 1), PosicaoDaEstacao(n));
            var meio = (a + b) / 2;
            var trilha = s.Figura("Trilha" + n.ToString(CultureInfo.InvariantCulture), meio.X, meio.Y, Vector2.Distance(a, b), 0.35f, Trilha, 1,
                PlaceholderShape.Box, "", raiz);
            trilha.Owner.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180 / MathF.PI);
        }
    }

    private static void EstacaoDaLicao(SceneBuilder s, SceneObject raiz, Volume volume, int licao, Sprite[] figuras, ChamaDidaticos chama, int idioma)
    {
        var onde = PosicaoDaEstacao(licao);
        var nome = Didatico.NomeDoObjeto(Didatico.Tipo.CHALLENGE, licao);
        var placa = s.Figura(nome, onde.X, onde.Y, 1.9f, 1.3f, Estacao, 6, PlaceholderShape.RoundedBox, "", raiz);
        placa.Sprite = figuras[licao - 1];
        placa.Toque();
        s.Figura("Legenda" + nome, 0, -0.95f, 3.3f, 0.5f, new Color(1, 1, 1, 0.92f), 7, PlaceholderShape.RoundedBox,
            Titulo(volume, licao, idioma), placa.Owner);
        var check = s.Figura("Check" + nome, 0.85f, 0.55f, 0.5f, 0.5f, new Color(0.25f, 0.75f, 0.35f), 8, PlaceholderShape.Circle, "✓", placa.Owner);
        check.Owner.SetActive(false);
        var d = placa.Owner.Add<Didatico>();
        d.Game = licao;
        d.tipo = Didatico.Tipo.CHALLENGE;
        d.ImagensCha = figuras;
        d.Imagem = placa;
        d.Check = check.Owner;
        d.chamaDidaticos = chama;
    }
}
