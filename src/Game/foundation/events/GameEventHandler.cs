using Engine.Core;
using Engine.Events;
using Engine.Logging;
using QuorvGames.Utils;

namespace Zentrel.Events;

/// <summary>
/// The global event bus. Codes are boxed enum values, so the enum type is part of the key: two enums
/// with the same number are different events. No-argument listeners run before argument-array ones.
/// </summary>
public static class GameEventHandler
{
    private static readonly Dictionary<Enum, SerializableEvent> s_ActionEventDictionary = new();
    private static readonly Dictionary<Enum, EngineParamEvent> s_ParamActionEventDictionary = new();
    private static Runtime? s_World;

    public static void AddActionEvent(Enum eventID, Action callback)
    {
        var table = ActionTable;
        if (!table.TryGetValue(eventID, out var evt))
        {
            evt = new SerializableEvent();
            table.Add(eventID, evt);
        }
        evt.AddListener(callback);
    }

    public static void AddActionEvent(Enum eventID, Action<object[]> callback)
    {
        var table = ParamTable;
        if (!table.TryGetValue(eventID, out var evt))
        {
            evt = new EngineParamEvent();
            table.Add(eventID, evt);
        }
        evt.AddListener(callback);
    }

    /// <summary>Removes every registration with the callback's target and method; the code's entry stays.</summary>
    public static void RemoveActionEvent(Enum eventID, Action callback)
    {
        try
        {
            if (ActionTable.TryGetValue(eventID, out var evt)) evt.RemoveListener(callback);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    public static void RemoveActionEvent(Enum eventID, Action<object[]> callback)
    {
        try
        {
            if (ParamTable.TryGetValue(eventID, out var evt)) evt.RemoveListener(callback);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Drops every listener of the code from both tables; the entries stay.</summary>
    public static void RemoveActionEvent(Enum eventID)
    {
        try
        {
            if (ActionTable.TryGetValue(eventID, out var evt)) evt.RemoveAllListeners();
            if (ParamTable.TryGetValue(eventID, out var paramEvt)) paramEvt.RemoveAllListeners();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>A throwing listener ends this raise; the code and the exception are logged, never passed on.</summary>
    public static void Invoke(Enum eventID, object[] param)
    {
        try
        {
            if (ActionTable.TryGetValue(eventID, out var evt)) evt.Invoke();
            if (ParamTable.TryGetValue(eventID, out var paramEvt)) paramEvt.Invoke(param);
        }
        catch (Exception e)
        {
            Log.Error(eventID?.ToString());
            Log.Exception(e);
        }
    }

    /// <summary>True when either table has an entry for the code, listeners or not.</summary>
    public static bool IsEventExists(Enum eventID) =>
        ActionTable.ContainsKey(eventID) || ParamTable.ContainsKey(eventID);

    public static void ClearAllActionEvents()
    {
        s_ActionEventDictionary.Clear();
        s_ParamActionEventDictionary.Clear();
    }

    private static Dictionary<Enum, SerializableEvent> ActionTable
    {
        get
        {
            EnsureWorld();
            return s_ActionEventDictionary;
        }
    }

    private static Dictionary<Enum, EngineParamEvent> ParamTable
    {
        get
        {
            EnsureWorld();
            return s_ParamActionEventDictionary;
        }
    }

    // Listeners of a world that has ended must not hear the next world's raises.
    private static void EnsureWorld()
    {
        if (RuntimeScope.Renew(ref s_World)) ClearAllActionEvents();
    }
}
