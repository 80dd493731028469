/*
 * Turns buff records into live buffers on request. A request by id first asks the buff store
 * through EVENT_BUFFCONFIG_GET, then joins the path of a request that brings its record along:
 * both end in createBuffer, which picks the class by the record's type. No buffer is kept here, so
 * the caller has to hold on to the one it is given.
 */
using Engine;
using Vossa.Actors;

namespace Vossa;

/// <summary>Processor "list" of the module "buffer": makes a live buffer from a buff record.</summary>
public class processor_buffer_list : processorbase
{
    public processor_buffer_list(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(BufferEvents.EVENT_PLANT_CREATEBUFFERBYID);
        eventlist.Add(BufferEvents.EVENT_PLANT_CREATEBUFFER);
        base.Register();
    }

    public override object? ProcEvent(string ev, object? arg)
    {
        switch (ev)
        {
            case BufferEvents.EVENT_PLANT_CREATEBUFFERBYID:
                // An argument that does not read as an int ends quietly in null; an int with no
                // stored record is logged as well.
                if (BufferEvents.Arg.EVENT_PLANT_CREATEBUFFERBYID(arg) is not int id) return null;
                if (BufferEvents.Send.EVENT_BUFFCONFIG_GET(id) is not { } record)
                {
                    Log.Error("no buff id " + id);
                    return null;
                }
                return createBuffer(record);
            case BufferEvents.EVENT_PLANT_CREATEBUFFER:
                return BufferEvents.Arg.EVENT_PLANT_CREATEBUFFER(arg) is { } config ? createBuffer(config) : null;
        }
        return base.ProcEvent(ev, arg);
    }

    /// <summary>A new buffer for the record by its kind; every call makes a new one.</summary>
    public static TBufferBase? createBuffer(TBufferConfig record)
    {
        // A new kind needs a case here and one in processor_buffer_config.createConfig, which
        // wraps the record; without this one the record loads, but asking for its buffer logs an
        // error and gives null.
        switch (record.type)
        {
            case enum_buff_type.enum_bufftype_protecctonce:
                return new TProtectBufferOnce(record);
            case enum_buff_type.enum_bufftype_protecct:
                return new TProtectBuffer(record);
            case enum_buff_type.enum_bufftype_attadd:
                return new TBufferAtt(record);
            case enum_buff_type.enum_bufftype_attautoadd:
                return new TAutoAddAtt(record);
            case enum_buff_type.enum_bufftype_autohit:
                return new TAutoHit(record);
            default:
                Log.Error("未处理的BUFF" + record.type);
                return null;
        }
    }
}
