using App.Common.Language;

namespace App.Common.SceneKit;

/// <summary>The captions that many screens show, in Portuguese, English and Spanish.</summary>
public static class Rotulos
{
    public static readonly Texto3 Voltar = new("Voltar", "Back", "Volver");
    public static readonly Texto3 Fechar = new("Fechar", "Close", "Cerrar");
    public static readonly Texto3 Carregando = new("Carregando...", "Loading...", "Cargando...");
}
