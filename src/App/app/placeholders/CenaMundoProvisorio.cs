using System.Numerics;
using App.Common;
using Engine;
using Engine.UI;
using App.Main.Account;
using App.Main.Books;
using App.Main.MainMenu;
using App.Common.Language;
using App.Common.Keyboard;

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
        var placa = fundo.Image("Placa" + nome, Sprite.Placeholder("Placa" + nome, 760, 240, "", new Color(1, 1, 1, 0.9f)));
        placa.Owner.At(0, 10, 760, 240);
        var titulo = placa.Owner.Label("TxtCena", livro?.Titulo ?? nome, 48);
        titulo.Style = FontStyle.Bold;
        titulo.Owner.At(0, 40, 720, 80);
        var aviso = placa.Owner.Label("AvisoCena", "", 28);
        aviso.Owner.At(0, -50, 720, 60);
        Dialogo.Traduz(aviso, "Este mundo chega em breve.", "This world is coming soon.", "Este mundo llegará pronto.");

        var voltar = fundo.Button(nameof(MundoProvisorio.Voltar), "", fontSize: 30);
        voltar.Owner.Anchor(new Vector2(0, 0), new Vector2(0, 0)).At(150, 70, 240, 76);
        Dialogo.Traduz(voltar.Owner.GetInChildren<Label>(includeInactive: true)!, "Voltar", "Back", "Volver");
        voltar.OnClick.AddListener(controle.Voltar, nameof(MundoProvisorio.Voltar));
        voltar.Owner.Add<VoltarComEsc>();
    }
}
