/*
 * Keeps returned maps in a concurrent queue and hands them out again, making a new one only when
 * the queue is empty.
 */
using System.Collections.Concurrent;
using Vamtquist;

namespace ZorvSDK3;

/// <summary>Reused text-keyed maps for the performance-monitor log calls; safe from any thread.</summary>
public sealed class DictionaryObjectPool
{
    private readonly ConcurrentQueue<Dictionary<string, object?>> _dictionaryPool = new();

    public DictionaryObjectPool() => DebugEx.Log("DictionaryObjectPool using ConcurrentQueue");

    public static DictionaryObjectPool Instance => Singleton<DictionaryObjectPool>.Instance;

    public Dictionary<string, object?> GetDictionaryFromPool() =>
        _dictionaryPool.TryDequeue(out var dict) ? dict : [];

    /// <summary>
    /// The caller must drop its reference: the map is emptied here and may be handed to another
    /// taker.
    /// </summary>
    public void ReturnDictionaryToPool(Dictionary<string, object?> dict)
    {
        dict.Clear();
        _dictionaryPool.Enqueue(dict);
    }
}
