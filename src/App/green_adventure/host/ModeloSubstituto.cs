using System.Globalization;
using App.Common.Language;
using App.Common.SceneKit;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.GreenAdventure.Host;

/// <summary>The stand-in game's template: a card naming the game and a "win" control, registered only where no real game is.</summary>
public static class ModeloSubstituto
{
    public const string Ganhar = "BtnGanharVerde";

    public static readonly Texto3 Aviso = new("Este jogo chega em breve: toque em Ganhar.", "This game is coming soon: tap Win.", "Este juego llegará pronto: toca Ganar.");
    public static readonly Texto3 RotuloGanhar = new("★ Ganhar", "★ Win", "★ Ganar");

    /// <summary>Registers the stand-in where no real game is.</summary>
    public static void Registra(Game game, string tipo, int n)
    {
        if (!game.Resources.HasTemplate(GB_InfosDidaticos.Modelo(tipo, n))) Substitui(game, tipo, n);
    }

    /// <summary>The stand-in in place of whatever game the lesson has: the host's own tests play it.</summary>
    public static void Substitui(Game game, string tipo, int n)
    {
        var modelo = GB_InfosDidaticos.Modelo(tipo, n);
        var numero = n.ToString(CultureInfo.InvariantCulture);
        game.Resources.Register(JogoVerdeSubstituto.Pergunta(tipo, n),
            AudioClip.Placeholder("pergunta" + tipo + numero, 1.5f, "♪ " + tipo + " " + numero + ": listen and play! · Ouça e jogue!"));
        game.Resources.RegisterTemplate(modelo, root => Monta(root, tipo, n));
    }

    private static void Monta(SceneObject root, string tipo, int n)
    {
        root.Stretch();
        var jogo = root.Add<JogoVerdeSubstituto>();
        (jogo.Tipo, jogo.Numero) = (tipo, n);
        var cartao = root.Cartao("CartaoJogoVerde", 760, 380, Paleta.Cartao);
        var titulo = cartao.Label("TituloJogoVerde", tipo + " " + n.ToString(CultureInfo.InvariantCulture), 48, new Color(0.15f, 0.45f, 0.22f));
        titulo.Style = FontStyle.Bold;
        titulo.Owner.At(0, 120, 720, 70);
        cartao.TextoTraduzido("AvisoJogoVerde", Aviso, 26, Paleta.TextoApagado).At(0, 40, 720, 60);
        var ganhar = cartao.BotaoTraduzido(Ganhar, RotuloGanhar, Paleta.Verde, 32);
        ganhar.Owner.At(0, -90, 280, 90);
        ganhar.OnClick.AddListener(jogo.Ganhar, nameof(JogoVerdeSubstituto.Ganhar));
    }
}
