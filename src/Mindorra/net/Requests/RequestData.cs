namespace Mindorra;

/// <summary>The outcome code of a request together with its payload.</summary>
public readonly record struct RequestData<T>(RequestError Error, T Data);
