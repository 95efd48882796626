/*
 * Describes an outcome in get-only properties, which the static Okay and Fail factories fill in.
 * The generic form adds a payload. A cancelled outcome made by Fail is a failure too, so code that
 * treats cancellation apart has to look at IsCanceled as well as Success.
 */
namespace Cobbleton.Game.Core.Common;

/// <summary>The outcome of an operation that can fail or be cancelled.</summary>
public class OperationResult(bool success, string? error = null, int errorCode = 0, bool isCanceled = false)
{
    public bool Success { get; } = success;

    public bool IsCanceled { get; } = isCanceled;

    public string? Error { get; } = error;

    public int ErrorCode { get; } = errorCode;

    public bool Failure => !Success;

    public static OperationResult Okay() => new(true);

    public static OperationResult<T> Okay<T>(T data) => new(true, data);

    public static OperationResult Fail(string? error, int errorCode = 0, bool isCanceled = false) => new(false, error, errorCode, isCanceled);

    public static OperationResult Fail(OperationResult other) => new(false, other.Error, other.ErrorCode, other.IsCanceled);

    /// <summary>
    /// Fails with data but no message: Fail(5) gives Data 5, a null Error and code 0.
    /// </summary>
    public static OperationResult<T> Fail<T>(T data) => new(false, data);

    public static OperationResult<T> Fail<T>(string? error, int errorCode = 0, bool isCanceled = false) => new(false, error, errorCode, isCanceled);

    public static OperationResult<T> Fail<T>(bool isCanceled) => new(false, string.Empty, 0, isCanceled);

    /// <summary>
    /// Carries a failure over to another data type; the payload of the other result is not copied.
    /// </summary>
    public static OperationResult<T> Fail<T>(OperationResult other) => new(false, other.Error, other.ErrorCode, other.IsCanceled);

    public override string ToString() => Success ? "[Success]" : $"[Failure][{ErrorCode}] {Error}";
}

/// <summary>An <see cref="OperationResult"/> that carries data.</summary>
public sealed class OperationResult<T> : OperationResult
{
    public OperationResult(bool success, T data)
        : base(success) => Data = data;

    /// <summary>
    /// Data is null for a reference type and 0 for an int here, so test Success before using it.
    /// </summary>
    public OperationResult(bool success, string? error, int errorCode, bool isCanceled)
        : base(success, error, errorCode, isCanceled) => Data = default!;

    public T Data { get; }
}
