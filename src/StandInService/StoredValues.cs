namespace StandInService;

/// <summary>The one way values are read from and written to the "dados" table, whichever command keeps them.</summary>
internal static class StoredValues
{
    public static string? Get(Db db, string key) => db.Scalar("SELECT valor FROM dados WHERE chave = $k", ("$k", key)) as string;

    public static int Put(Db db, string key, string value, string when) =>
        db.Execute(
            """
            INSERT INTO dados (chave, valor, gravado_em) VALUES ($k, $v, $t)
            ON CONFLICT (chave) DO UPDATE SET valor = excluded.valor, gravado_em = excluded.gravado_em
            """,
            ("$k", key), ("$v", value), ("$t", when));
}
