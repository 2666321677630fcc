namespace Brimlatch.API;

/// <summary>A record of a reply. It is handed the session, so that it and the records in it can fetch more later.</summary>
public interface IAPIObject
{
    APIState API { set; }
}
