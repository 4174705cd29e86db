namespace App.Common.Language;

/// <summary>One message in Portuguese, English and Spanish, chosen by the stored language when shown.</summary>
public sealed record Texto3(string Portugues, string Ingles, string Espanhol)
{
    public string Atual => Idiomas.Escolher(Portugues, Ingles, Espanhol);

    public string Em(int idioma) => Idiomas.Escolher(idioma, Portugues, Ingles, Espanhol);

    public string[] ComoLista() => [Portugues, Ingles, Espanhol];
}
