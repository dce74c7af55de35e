using System.Diagnostics.CodeAnalysis;

namespace EmberQuest.Engine;

/// <summary>The outcome of opening a save file: the open store, or the reason it could not be
/// opened (the file is left as it was, so the caller can set it aside or report it).</summary>
public sealed class StoreOpenResult
{
    StoreOpenResult(SqliteStore? store, StoreFailure? failure)
    {
        Store = store;
        Failure = failure;
    }

    public SqliteStore? Store { get; }
    public StoreFailure? Failure { get; }

    [MemberNotNullWhen(true, nameof(Store))]
    [MemberNotNullWhen(false, nameof(Failure))]
    public bool Succeeded => Store != null;

    public static StoreOpenResult Opened(SqliteStore store) => new(store, null);
    public static StoreOpenResult Failed(StoreFailure failure) => new(null, failure);
}
