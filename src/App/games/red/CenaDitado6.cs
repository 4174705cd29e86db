using System.Globalization;
using App.Common.Language;
using App.Games.Yellow;
using Engine;

namespace App.Games.Red;

/// <summary>
/// Dictation 6's scene: ten animals; each question asks for one of them, and its button's name
/// carries the question it answers and its answer clip ("chamaClickObjeto_3_3").
/// </summary>
public static class CenaDitado6
{
    /// <summary>A question, the animal that answers it and what the answer says.</summary>
    public sealed record Questao(string Pergunta, PalavraDoDitado Animal, string Resposta);

    public static readonly Questao[] Questoes =
    [
        new("What can fly?", new("bird", new Color(0.35f, 0.70f, 0.95f)), "A bird can fly."),
        new("What can swim?", new("fish", new Color(0.30f, 0.55f, 0.85f)), "A fish can swim."),
        new("What can jump?", new("frog", new Color(0.40f, 0.75f, 0.35f)), "A frog can jump."),
        new("What says moo?", new("cow", new Color(0.85f, 0.85f, 0.80f)), "A cow says moo."),
        new("What lays eggs?", new("hen", new Color(0.95f, 0.70f, 0.30f)), "A hen lays eggs."),
        new("What says woof?", new("dog", new Color(0.65f, 0.45f, 0.30f)), "A dog says woof."),
        new("What says meow?", new("cat", new Color(0.95f, 0.60f, 0.25f)), "A cat says meow."),
        new("What is big and grey?", new("elephant", new Color(0.60f, 0.62f, 0.68f)), "An elephant is big and grey."),
        new("What eats bananas?", new("monkey", new Color(0.70f, 0.50f, 0.35f)), "A monkey eats bananas."),
        new("What is very slow?", new("turtle", new Color(0.45f, 0.65f, 0.45f)), "A turtle is very slow."),
    ];

    public static readonly Texto3 Instrucao = new(
        "Ouça a pergunta e toque na resposta.", "Listen to the question and tap the answer.", "Escucha la pregunta y toca la respuesta.");

    /// <summary>The button of the animal that answers question q, with the answer clip d.</summary>
    public static string NomeDoBotao(int q, int d) =>
        string.Create(CultureInfo.InvariantCulture, $"chamaClickObjeto_{q}_{d}");

    public static void Build(SceneBuilder cena)
    {
        var animais = Questoes.Select(q => q.Animal).ToArray();
        var (jogo, _, botoes) = CenaDeToqueRed.Monta<Game6DicRed>(cena, animais, CenaDeToqueRed.Grade(animais.Length, 5, 180, 170, 40),
            nome: i => NomeDoBotao(i, i), instrucao: Instrucao);
        foreach (var botao in botoes) botao.Get<Engine.UI.Button>()!.OnClick.AddListener(jogo.chamaClickObjeto, botao, "chamaClickObjeto");
        jogo.audiosPergunta = CenaDeToqueRed.Clipes(cena, "ditado6", Questoes.Select(q => q.Pergunta), "pergunta", 1.6f);
        jogo.audiosResposta = CenaDeToqueRed.Clipes(cena, "ditado6", Questoes.Select(q => q.Resposta), "resposta", 1.8f);
        jogo.Confere();
    }
}
