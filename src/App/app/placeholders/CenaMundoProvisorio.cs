using System.Numerics;
using Engine;
using Engine.UI;
using App.Main.Account;
using App.Main.Books;
using App.Main.MainMenu;
using App.Common.Language;
using App.Common.SceneKit;

namespace App.Main.Placeholders;

/// <summary>
/// The stand-in for a world still to be built: a plain screen in the book's colour with the
/// book's title and a way back to its module menu. <see cref="PlaceholderScreens"/> registers it.
/// </summary>
public static class CenaMundoProvisorio
{
    public static void Build(SceneBuilder scene, string nome)
    {
        var game = scene.Game;
        var livro = game.Livros.DoMundo(nome, game.Prefs.GetInt(AccountKeys.livroEscolhido));
        var cor = livro?.Cor ?? Color.FromName(nome);
        // The root carries the scene's name, as a world's root object does.
        var raiz = scene.Object(nome);
        var controle = raiz.Add<MundoProvisorio>();
        var camera = scene.Object("CameraMundo");
        camera.Tag = "MainCamera";
        camera.Add<Camera>().BackgroundColor = cor;

        var canvas = scene.Canvas("Canvas" + nome, sortOrder: 10);
        var fundo = canvas.Panel("Fundo" + nome, ArteMenu.Clara(cor));
        var placa = fundo.Cartao("Placa" + nome, 760, 240, Paleta.Placa, y: 10);
        var titulo = placa.Label("TxtCena", livro?.Titulo ?? nome, 48);
        titulo.Style = FontStyle.Bold;
        titulo.Owner.At(0, 40, 720, 80);
        placa.TextoTraduzido("AvisoCena", new Texto3("Este mundo chega em breve.", "This world is coming soon.", "Este mundo llegará pronto."), 28)
            .At(0, -50, 720, 60);

        var voltar = fundo.BotaoVoltar(nameof(MundoProvisorio.Voltar), tamanho: 30);
        voltar.Owner.Anchor(new Vector2(0, 0), new Vector2(0, 0)).At(150, 70, 240, 76);
        voltar.OnClick.AddListener(controle.Voltar, nameof(MundoProvisorio.Voltar));
    }
}
