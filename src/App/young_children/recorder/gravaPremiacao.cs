using App.Worlds.Adventure;
using Engine;

namespace App.YoungChildren.Recorder;

/// <summary>A reward counter of a recorded game: raises the book's money or coin count by one when it first runs.</summary>
public sealed class gravaPremiacao : Component
{
    public bool dinheiro;
    public gravaDidaticos? scriptGrDid;

    protected override void OnStart()
    {
        scriptGrDid = Find(gravaDidaticos.Objeto)?.Get<gravaDidaticos>();
        if (scriptGrDid is null)
        {
            Log.Info("gravaPremiacao: no game recorder on \"controle\"; no reward counted");
            return;
        }
        Log.Info("SIGLA LIVRO É: " + scriptGrDid.siglaLivro);
        var prefs = Game.Prefs;
        var chave = Chave(ChavesKV.Prefixo(prefs), scriptGrDid.siglaLivro, dinheiro);
        prefs.SetInt(chave, prefs.GetInt(chave) + 1);
        prefs.Save();
    }

    /// <summary>"&lt;B&gt;&lt;C&gt;&lt;sigla&gt;_premiacao_dinheiro" or "..._premiacao_moeda".</summary>
    public static string Chave(string prefixo, string sigla, bool dinheiro) =>
        prefixo + sigla + (dinheiro ? "_premiacao_dinheiro" : "_premiacao_moeda");
}
