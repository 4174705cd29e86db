using System.Globalization;
using App.Common.Language;
using App.Games.Shared;
using App.YoungChildren.Recorder;
using Engine;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// Dictation 1's scene: a grey rocket of twelve shapes (five circles, two rectangles, three triangles,
/// two squares), each part named for its place and ending in its kind; a clip names a shape, the
/// child colours one, and the coloured rocket flies off at the end. The shapes are drawn with clear
/// corners, which a tap goes through.
/// </summary>
public static class CenaDitado1
{
    public const string Pasta = "ditado1";
    public const float DuracaoDoFoguete = 2.5f;
    public const float AlturaDoFoguete = 19, EscalaDoFoguete = 0.88f;
    public static readonly string[] Tipos = ["circle", "rectangle", "triangle", "square"];
    public static readonly Texto3 Instrucao = new("Ouça e pinte a forma.", "Listen and colour the shape.", "Escucha y colorea la forma.");
    public static readonly Color Cinza = new(0.90f, 0.91f, 0.94f);

    private enum Forma { Circulo, Retangulo, Triangulo, Quadrado }

    private sealed record Parte(string Lugar, Forma Forma, float X, float Y, float Largura, float Altura, Color Cor);

    // Drawn back to front: the portholes lie on the body, the body between the nose and the nozzles.
    private static readonly Parte[] Partes =
    [
        new("nariz", Forma.Triangulo, 0, 215, 170, 110, new Color(0.90f, 0.20f, 0.20f)),
        new("corpoAlto", Forma.Quadrado, 0, 75, 170, 170, new Color(0.25f, 0.50f, 0.92f)),
        new("corpoBaixo", Forma.Quadrado, 0, -95, 170, 170, new Color(0.20f, 0.65f, 0.95f)),
        new("aletaEsquerda", Forma.Triangulo, -140, -120, 100, 140, new Color(0.95f, 0.55f, 0.10f)),
        new("aletaDireita", Forma.Triangulo, 140, -120, 100, 140, new Color(0.95f, 0.55f, 0.10f)),
        new("bocalEsquerdo", Forma.Retangulo, -42, -220, 76, 80, new Color(0.45f, 0.45f, 0.55f)),
        new("bocalDireito", Forma.Retangulo, 42, -220, 76, 80, new Color(0.45f, 0.45f, 0.55f)),
        new("janelaEsquerda", Forma.Circulo, -45, 115, 58, 58, new Color(0.15f, 0.75f, 0.95f)),
        new("janelaDireita", Forma.Circulo, 45, 115, 58, 58, new Color(0.15f, 0.75f, 0.95f)),
        new("janelaDeBaixo", Forma.Circulo, 0, -50, 64, 64, new Color(0.15f, 0.75f, 0.95f)),
        new("fogoEsquerdo", Forma.Circulo, -45, -292, 64, 64, new Color(0.98f, 0.80f, 0.15f)),
        new("fogoDireito", Forma.Circulo, 45, -292, 64, 64, new Color(0.98f, 0.80f, 0.15f)),
    ];

    public static void Build(SceneBuilder cena)
    {
        var game = cena.Game;
        var m = BlueGames.Moldura(cena, TipoGame.DICTATION, 1, "telaBloqueio", Instrucao);
        var jogo = m.Controle.Add<Game1Dic>();
        jogo.telaBloqueio = m.Bloqueio;
        jogo.audioOK = m.Acerto;
        jogo.somErro = m.Erro;
        jogo.audios = Tipos.Select(t => FiguraDeToque.Palavra(game, Pasta, t)).ToArray();
        jogo.somFoguete = MolduraDeJogo.Clipe(game, $"jogos/azul/{Pasta}/foguete", DuracaoDoFoguete, "3, 2, 1... Blast off!");

        // Sized to stand between the instruction and the caption bar at the foot of the window.
        var foguete = game.CreateObject("foguete", m.Conteudo, isInterface: true);
        foguete.At(0, AlturaDoFoguete, 1280, 720);
        foguete.LocalScale = new System.Numerics.Vector3(EscalaDoFoguete, EscalaDoFoguete, 1);
        jogo.foguete = foguete;
        var texturas = new Dictionary<Forma, Texture>();
        for (int id = 0; id < Partes.Length; id++)
        {
            var p = Partes[id];
            if (!texturas.TryGetValue(p.Forma, out var textura)) texturas[p.Forma] = textura = Desenha(p.Forma);
            int tipo = (int)p.Forma;
            var nome = $"{nameof(Game1Dic.cliqueParte)}{id.ToString(CultureInfo.InvariantCulture)}_{p.Lugar}_{tipo.ToString(CultureInfo.InvariantCulture)}";
            var figura = foguete.Image(nome, new Sprite("forma_" + p.Forma, textura), Cinza);
            figura.Owner.At(p.X, p.Y, p.Largura, p.Altura);
            var botao = figura.Owner.Add<Button>();
            botao.TargetGraphic = figura;
            int valor = id;
            botao.OnClick.AddListener(jogo.cliqueParte, valor, $"cliqueParte({valor})");
            var palavra = figura.Owner.Label("Palavra", Tipos[tipo], p.Largura < 110 ? 15 : 20, FiguraDeToque.Tinta);
            palavra.Style = FontStyle.Bold;
            palavra.RaycastTarget = false;
            palavra.Owner.At(0, p.Forma == Forma.Triangulo ? -p.Altura * 0.18f : 0, p.Largura + 30, 30);
            jogo.bts.Add(figura.Owner);
        }

        jogo.cores = Partes.Select(p => p.Cor).ToArray();
        var repete = m.Repete("Repetir");
        repete.OnClick.AddListener(jogo.Repetir);
        Confere(cena, jogo);
    }

    /// <summary>A white shape with a dark rim on a clear ground, so the image's colour tints it and its corners let taps through.</summary>
    private static Texture Desenha(Forma forma)
    {
        // A clear margin all round, so a picture's edge never picks up the far side of its texture.
        const int w = 128, h = 128, margem = 3;
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float u = (x - margem + 0.5f) / (w - 2 * margem), v = (y - margem + 0.5f) / (h - 2 * margem);
                // How far inside the shape the pixel lies, 1 at its edge: > 1 outside.
                float d = forma switch
                {
                    Forma.Circulo => MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f)) * 2,
                    // Apex at the top of the picture (v counts from the bottom).
                    Forma.Triangulo => MathF.Max(MathF.Abs(u - 0.5f) * 2 / MathF.Max(1e-3f, 1 - v), MathF.Abs(v - 0.5f) * 2),
                    _ => MathF.Max(MathF.Abs(u - 0.5f), MathF.Abs(v - 0.5f)) * 2,
                };
                if (u < 0 || u > 1 || v < 0 || v > 1) d = 2;
                int k = ((h - 1 - y) * w + x) * 4;
                byte c = d <= Borda(forma) ? (byte)255 : (byte)70;
                rgba[k] = rgba[k + 1] = rgba[k + 2] = c;
                rgba[k + 3] = d <= 1f ? (byte)255 : (byte)0;
            }
        }
        return new Texture(w, h, rgba, "forma_" + forma);
    }

    /// <summary>Where the dark rim starts: about as thick on every shape.</summary>
    private static float Borda(Forma forma) => forma == Forma.Quadrado ? 0.95f : forma == Forma.Retangulo ? 0.93f : 0.9f;

    private static void Confere(SceneBuilder cena, Game1Dic jogo)
    {
        ConteudoConferido.Exige(cena, jogo.bts.Count == Game1Dic.Partes && jogo.cores.Length == Game1Dic.Partes, "twelve parts, each with its colour");
        ConteudoConferido.Exige(cena, jogo.audios.Length == Tipos.Length, "a question for each kind");
        // Every question must leave a part of its kind to colour: a kind is asked as often as it has parts.
        for (int tipo = 0; tipo < Tipos.Length; tipo++)
        {
            int partes = jogo.bts.Count(b => b.Name.EndsWith(tipo.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
            int perguntas = jogo.sorteiaRodada.Count(t => t == tipo);
            ConteudoConferido.Exige(cena, partes == perguntas, $"\"{Tipos[tipo]}\" is asked {perguntas} times but has {partes} parts");
            ConteudoConferido.Exige(cena, jogo.audios[tipo].Caption == Tipos[tipo], $"question {tipo} says \"{jogo.audios[tipo].Caption}\"");
        }
    }
}
