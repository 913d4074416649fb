/*
 * Applies queued server operations once the main interpolation clock reaches them. LateUpdate
 * calls ApplyDueOperations, which takes operations off the queue and sends each due one to the
 * handler for creating, destroying or calling an object. Creation registers the object in both
 * collections and replays states that came too early; destruction undoes the registration. An
 * exception in one operation is logged and the loop goes on to the next.
 */
using KelEngine.Network.Events;
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;

namespace KelEngine.Network.Controllers;

public sealed partial class MessageManager
{
    /// <summary>In order of arrival: the first operation that is not due holds back all behind it.</summary>
    private void ApplyDueOperations()
    {
        while (_rpcBuffer.TryPeek(out var next) && (IsDue(next) || IsHopeless(next)))
        {
            // Removed before it is handled, so an operation that throws is not tried again on the
            // next frame.
            _rpcBuffer.Dequeue();
            try
            {
                // Being due wins over a long wait: with maxLeadMs at 10000, an operation that has
                // waited 12000 ms is still applied if the clock has reached it.
                if (IsDue(next))
                    HandleRPC(next.data);
                else
                    Log.Warning($"RPC {(OperationCodes)next.data.OperationCode} was dropped because its time does not come");
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private bool IsDue(RpcData rpc) => _peer.MainInterpolationTime >= rpc.timestamp;

    // Judged by its wait, since on arrival the server's time may not be known yet.
    private bool IsHopeless(RpcData rpc) => Time.TickCount - rpc.arrivedAt > maxLeadMs;

    private void HandleRPC(OperationResponse response)
    {
        // A false result keeps OnRPCHandle silent: it comes from a duplicate id, the kind none, or
        // a target that does not exist. A handler that throws skips the event too.
        var isPassedOn = (OperationCodes)response.OperationCode switch
        {
            OperationCodes.instantiate => HandleInstantiate(response.Parameters),
            OperationCodes.destroy => HandleDestroy(response.Parameters),
            var code => HandleCall(code, response.Parameters),
        };

        if (isPassedOn)
            OnRPCHandle?.Invoke(response);
    }

    private bool HandleInstantiate(Dictionary<byte, object?> parameters)
    {
        if (!ClientValidator.IsInstantiateOperationDataValid(parameters))
        {
            Log.Info("Instantiate is not valid");
            return true;
        }

        var data = (InstantiateData)parameters[ParameterKeys.INSTANTIATE_DATA]!;
        if (_networkObjects.ContainsKey(data.objectID))
        {
            Log.Info($"I'm already here! ID = {data.objectID}; Type = {data.objectTypeID}");
            return false;
        }

        if (data.objectTypeID == ObjectTypeID.none)
            return false;

        CreateObject(data, parameters.GetValueOrDefault(ParameterKeys.CREATION_VALUE));
        return true;
    }

    private void CreateObject(InstantiateData data, object? otherParams)
    {
        if (!_networkTemplates.TryGetValue(data.objectTypeID, out var row))
            throw new ArgumentOutOfRangeException(data.objectTypeID.ToString(), "No template fits the object kind");

        // OnPostScenesLoaded makes a pool for each pooled row, so this lookup relies on it having
        // run.
        var pooled = row.isPooled ? _networkPools[data.objectTypeID].GetFreeObject(createIfNotExists: true) : null;
        var instance = pooled?.Object ?? row.template.Build();
        instance.Transform.Position = new Vector3(data.startPosition.Value, 0);

        // Looked up before the scene is touched, so a template without a view never leaves a fresh
        // instance there.
        var view = instance.FindInChildren<KelNetworkView>(includeInactive: true)
            ?? throw new ArgumentOutOfRangeException(data.objectTypeID.ToString(), "The template has no network view");
        if (pooled is null)
            Engine.Scenes.Active.Add(instance);
        view.Transform.Rotation = data.startRotation.Value;
        if (instance.FindInChildren<INetworkable>(includeInactive: true) is not { } networkObject)
            return;

        // The pool holds input requests, so an object that is not the player's gets a size of 0.
        var poolAmount = data.belongsToPlayer ? view.StatesPoolAmount : 0;
        view.SendManager = new ClientSendManager(data.objectID, _peer, poolAmount, view.PoolElementUsingTimeMs, Time.Clock);
        view.Id = data.objectID;
        view.Player = _peer;
        view.IsMine = data.belongsToPlayer;
        try
        {
            networkObject.OnNetworkCreate(otherParams, row.isPooled);
            view.RaiseCreate(otherParams, row.isPooled);
            pooled?.Activate();
        }
        catch
        {
            // Half made and never registered, it would stay in sight and fail in every frame.
            view.IsMine = false;
            if (pooled is null)
                instance.Destroy();
            else
                pooled.Deactivate();
            // Rethrown so that ApplyDueOperations logs it and OnRPCHandle does not announce the
            // object.
            throw;
        }

        var created = new NetworkObjectData(networkObject, view);
        // The dictionary serves lookups by id and the list serves the send tick, so both must
        // change together.
        _networkObjects.Add(data.objectID, created);
        _networkObjectsList.Add(created);
        ReplayEarlyStates(data.objectID, created);
    }

    private void ReplayEarlyStates(short id, NetworkObjectData target)
    {
        if (!_networkSendBuffer.Remove(id, out var states))
            return;

        foreach (var state in states)
        {
            // With the clock at 5000 and a limit of 1000, a state from 4200 is delivered and one
            // from 3900 is skipped. A state ahead of the clock has a negative age and passes on to
            // the check in DeliverState.
            if (_peer.MainInterpolationTime - (int)state[ParameterKeys.TIMESTAMP]! <= maxSendBufferHoldTimeMs)
                DeliverState(target, state);
        }
    }

    private bool HandleDestroy(Dictionary<byte, object?> parameters)
    {
        if (!ClientValidator.IsDestroyOperationDataValid(parameters))
        {
            Log.Info("Destroy is not valid!");
            return true;
        }

        var id = (short)parameters[ParameterKeys.OBJECT_ID]!;
        // Dropped even if the object is unknown, so that old states are not replayed to a later
        // object with the same id.
        _networkSendBuffer.Remove(id);
        if (!_networkObjects.TryGetValue(id, out var target))
        {
            Log.Info($"There's nothing to destroy. ID = {id}");
            return false;
        }

        _networkObjectsList.Remove(target);
        try
        {
            target.networkObject.OnNetworkDestroy();
            target.networkView.RaiseDestroy();
        }
        finally
        {
            // Freed even if a handler throws, so the id can be used again; until then lookups
            // still find the object.
            _networkObjects.Remove(id);
        }

        return true;
    }

    private bool HandleCall(OperationCodes code, Dictionary<byte, object?> parameters)
    {
        if (!ClientValidator.IsRPCDataValid(parameters, signalRPC.Contains(code), globalRPC.Contains(code)))
        {
            Log.Info("RPC is not valid!");
            return true;
        }

        if (code == OperationCodes.gameOver)
        {
            var progress = (PlayerProgressData)parameters[ParameterKeys.PAYLOAD]!;
            EventAggregator.OnPlayerProgressSaveReceived.AddToQueue(this, new PlayerProgressDataEventArgs(progress));
            return true;
        }

        // An operation without an object id ends here and is heard just through OnRPCHandle.
        if (!ClientValidator.IsParameterDataValid(parameters, ParameterKeys.OBJECT_ID))
            return true;

        var id = (short)parameters[ParameterKeys.OBJECT_ID]!;
        if (!_networkObjects.TryGetValue(id, out var target))
        {
            Log.Info($"RPC {code} was dropped because object with ID: {id} is not exist");
            return false;
        }

        target.networkObject.OnRPC(code, parameters);
        target.networkView.RaiseRPC(code, parameters);
        return true;
    }
}
