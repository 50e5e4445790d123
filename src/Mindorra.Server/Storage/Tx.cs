using Microsoft.Data.Sqlite;

namespace Mindorra.Server.Storage;

/// <summary>
/// One unit of work on the database, handed to the code above the storage layer. Only the storage
/// modules reach the connection behind it, so the engine under them can change without touching
/// the endpoints or the domain rules.
/// </summary>
public sealed class Tx
{
    internal Tx(SqliteConnection connection) => Connection = connection;

    /// <summary>The connection, inside a transaction that <see cref="Database"/> opened and will end.</summary>
    internal SqliteConnection Connection { get; }
}
