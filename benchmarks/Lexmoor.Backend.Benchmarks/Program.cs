using Lexmoor.Backend;

// The backend runs as a process of its own on four cores; the load comes from this one, on others.
if (args is ["serve", var folder, var urls, .. var rest])
    return await Server.RunAsync(
        folder,
        urls,
        Environment.GetEnvironmentVariable(Database.ConnectionVariable),
        development: rest is ["--development"]
    );
if (args is ["shared", .. var options])
    return await SharedLoad.RunAsync(options) ? 0 : 1;
if (args is ["probe", .. var probeOptions])
    return await Probe.RunAsync(probeOptions) ? 0 : 1;
return await LoadTest.RunAsync(args) ? 0 : 1;
