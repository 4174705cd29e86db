using Engine;

namespace App.Lab.Pages;

/// <summary>The layout of a page of several activities: only the one chosen with Next and Previous is shown.</summary>
public sealed class TrocaDeAtividade : Component
{
    public SceneObject? Content;
    public int atual = 1;

    protected override void OnStart() => Mostra();

    public void Avanca()
    {
        if (atual < Quantas) atual++;
        Mostra();
    }

    public void Volta()
    {
        if (atual > 1) atual--;
        Mostra();
    }

    private int Quantas => Content?.ChildCount ?? 0;

    private void Mostra()
    {
        if (Content is null) return;
        for (int i = 0; i < Content.ChildCount; i++) Content.GetChild(i)!.SetActive(i == atual - 1);
    }
}
