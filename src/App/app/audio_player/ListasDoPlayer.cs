using System.Numerics;
using Engine.UI;

namespace App.Main.AudioPlayer;

/// <summary>
/// The player's list: the book's folders, or the tracks of one folder, as they lie in the data
/// folder, one row a name, the list growing by one row's height for each.
/// </summary>
public sealed class ListasDoPlayer(player tela)
{
    /// <summary>Height each row adds to the list.</summary>
    public const float AlturaDaLinha = 160f;

    /// <summary>The book's folders.</summary>
    public void MostraPastas(int livro)
    {
        tela.onde = 0;
        MostraLista();
        var pastas = ArquivosDoLivro.Subpastas(ArquivosDoLivro.PastaDoLivro(livro));
        Preenche(pastas);
        if (pastas.Count > 0) tela.nomePasta = pastas[^1];
    }

    /// <summary>The tracks of one of the book's folders, which become the folder the player plays from.</summary>
    public void MostraFaixas(int livro, string pasta)
    {
        tela.onde = 1;
        MostraLista();
        tela.PastaAtual = Path.Combine(ArquivosDoLivro.PastaDoLivro(livro), pasta);
        tela.pastaAtualSo = pasta;
        var faixas = ArquivosDoLivro.Arquivos(tela.PastaAtual);
        Preenche(faixas);
        tela.ListaDeAudios.Clear();
        tela.ListaDeAudios.AddRange(faixas);
    }

    private void MostraLista()
    {
        tela.PainelPastas?.SetActive(true);
        tela.PainelToca?.SetActive(false);
    }

    private void Preenche(IReadOnlyList<string> legendas)
    {
        var lista = tela.ListaScroll;
        if (lista is null) return;
        foreach (var linha in lista.Children.ToArray()) tela.Destroy(linha);
        foreach (var legenda in legendas)
        {
            var linha = tela.Game.Resources.Instantiate(tela.ItemListaPlayer, lista);
            linha.Name = "Item_" + legenda;
            var texto = linha.GetInChildren<Label>(includeInactive: true);
            if (texto != null) texto.Text = legenda;
            linha.LocalScale = Vector3.One;
        }
        lista.SetSize(lista.Size.X, legendas.Count * AlturaDaLinha);
    }
}
