namespace Vamtquist.Engine;

/// <summary>Rooms a reverb filter can be set to; <see cref="User"/> takes the filter's own settings.</summary>
public enum ReverbPreset
{
    Off,
    Generic,
    PaddedCell,
    Room,
    Bathroom,
    LivingRoom,
    StoneRoom,
    Auditorium,
    ConcertHall,
    Cave,
    Arena,
    Hangar,
    CarpetedHallway,
    Hallway,
    StoneCorridor,
    Alley,
    Forest,
    City,
    Mountains,
    Quarry,
    Plain,
    ParkingLot,
    SewerPipe,
    Underwater,
    Drugged,
    Dizzy,
    Psychotic,
    User,
}
