namespace Twinpath.Platform;
